using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// A small arrow over the girl's head that points to where the current activity happens, so a
/// goal in another room or across the street can be found. Near a goal she can see, its own marker
/// is enough and the arrow goes; a goal as near but behind a wall keeps the arrow until she is at it.
/// </summary>
public sealed class GoalGuide : Component
{
    /// <summary>Just beyond the reach of a goal's volume, where the action button is about to show.</summary>
    public const float CloseEnough = 1.3f;

    /// <summary>Within this, a goal in plain sight shows by its own marker.</summary>
    public const float InSight = 2.5f;

    /// <summary>The ray to the goal aims this high above its place and stops short of it, so the furniture the goal sits on doesn't count as a wall.</summary>
    const float AimHeight = 0.6f;
    const float StopShort = 0.5f;

    public SceneObject Arrow = null!;

    Transform? goal;

    public void Point(Transform target) => goal = target;

    protected override void OnLateUpdate()
    {
        var towards = goal is { SceneObject.ActiveInHierarchy: true } ? goal.Position - Arrow.Transform.Position : Vector3.Zero;
        towards.Y = 0f;
        var distance = towards.Length();
        var show = distance > InSight || (distance > CloseEnough && WallBetween());
        Arrow.SetActive(show);
        if (show)
        {
            Arrow.Transform.Rotation = LookRotation.Towards(towards, Vector3.UnitY);
        }
    }

    bool WallBetween()
    {
        var from = Arrow.Transform.Position;
        var line = goal!.Position + new Vector3(0f, AimHeight, 0f) - from;
        var length = line.Length() - StopShort;
        return length > 0f && PhysicsQuery.Raycast(from, line / line.Length(), out _, length, WorldLayers.WorldMask, includeTriggers: false);
    }
}
