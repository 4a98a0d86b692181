using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// A small arrow over the girl's head that points to where the current activity happens, so a
/// goal in another room or across the street can be found. Near a goal she can see, its own marker
/// is enough and the arrow goes; a goal as near but behind a wall keeps the arrow until she is at it.
/// With the camera come up close over her (backed against a wall), the arrow would fill the picture,
/// so it goes until the camera is out again. With a <see cref="Route"/>, a goal in another room is
/// pointed to by way of the doors, not through the wall.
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

    /// <summary>Nearer the camera than this the arrow is out of the way.</summary>
    public const float NearLens = 1.2f;

    public SceneObject Arrow = null!;

    public DoorRoute? Route;

    Transform? goal;

    Camera? lens;

    public void Point(Transform target) => goal = target;

    protected override void OnLateUpdate()
    {
        var towards = goal is { SceneObject.ActiveInHierarchy: true } ? goal.Position - Arrow.Transform.Position : Vector3.Zero;
        towards.Y = 0f;
        var distance = towards.Length();
        var show = (distance > InSight || (distance > CloseEnough && WallBetween())) && !NearTheLens();
        Arrow.SetActive(show);
        if (show)
        {
            var way = Route is { } route ? route.Towards(Arrow.Transform.Position, goal!.Position) - Arrow.Transform.Position : towards;
            way.Y = 0f;
            Arrow.Transform.Rotation = LookRotation.Towards(way.LengthSquared() > 1e-6f ? way : towards, Vector3.UnitY);
        }
    }

    bool NearTheLens()
    {
        // looked up once: the following camera stays for the scene, and a search every frame would allocate
        lens = lens is { IsActiveAndEnabled: true } ? lens : Camera.Main;
        return lens != null && Vector3.Distance(lens.Transform.Position, Arrow.Transform.Position) < NearLens;
    }

    bool WallBetween()
    {
        var from = Arrow.Transform.Position;
        var line = goal!.Position + new Vector3(0f, AimHeight, 0f) - from;
        var length = line.Length() - StopShort;
        return length > 0f && PhysicsQuery.Raycast(from, line / line.Length(), out _, length, WorldLayers.WorldMask, includeTriggers: false);
    }
}
