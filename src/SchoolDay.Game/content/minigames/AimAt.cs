using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// Keeps a held prop's working end pointed at a mark on her (a toothbrush at her lips) however the
/// hand that carries it is posed (or along a fixed heading, a broom hanging plumb): the hand moves it,
/// this only turns it, once the frame's pose is set.
/// </summary>
public sealed class AimAt : Component
{
    public Transform? Target;

    /// <summary>Where the working end points in the world when there is no mark: straight down lets a broom hang from the hand.</summary>
    public Vector3 Heading;

    /// <summary>The prop's own direction from its grip to its working end.</summary>
    public Vector3 Axis = -Vector3.UnitX;

    protected override void OnLateUpdate()
    {
        var want = Target != null ? Target.Position - Transform.Position : Heading;
        var now = Transform.TransformDirection(Axis);
        if (want.LengthSquared() > 1e-8f && now.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = LookRotation.FromTo(Vector3.Normalize(now), Vector3.Normalize(want)) * Transform.Rotation;
        }
    }
}
