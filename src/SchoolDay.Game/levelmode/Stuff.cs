using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.LevelMode;

/// <summary>Keeps the assignment of a level at hand for the scene's own bindings.</summary>
public sealed class Stuff : Component
{
    public SceneObject Assignment = null!;
}
