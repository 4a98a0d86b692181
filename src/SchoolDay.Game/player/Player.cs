using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>Marks the player character's scene object.</summary>
public sealed class Player : Component
{
}
