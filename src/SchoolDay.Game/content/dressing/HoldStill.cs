using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>Keeps the girl standing still while its object (a screen over the play) is shown, so the keys don't walk her off.</summary>
public sealed class HoldStill : Component
{
    public PlayerInput Player = null!;

    protected override void OnEnabled() => Player.CanControl = false;

    protected override void OnDisabled() => Player.CanControl = true;
}
