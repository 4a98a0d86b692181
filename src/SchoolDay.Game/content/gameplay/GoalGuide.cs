using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// A small arrow over the girl's head that points to where the current activity happens, so a
/// goal in another room or across the street can be found; it goes away once she is close.
/// </summary>
public sealed class GoalGuide : Component
{
    /// <summary>
    /// Just beyond the reach of a goal's volume: it goes away only once the action button is about to
    /// show, since a goal a wall away can be near in a straight line and still need the arrow to find.
    /// </summary>
    public const float CloseEnough = 1.3f;

    public SceneObject Arrow = null!;

    Transform? goal;

    public void Point(Transform target) => goal = target;

    protected override void OnLateUpdate()
    {
        var towards = goal is { SceneObject.ActiveInHierarchy: true } ? goal.Position - Arrow.Transform.Position : Vector3.Zero;
        towards.Y = 0f;
        var show = towards.Length() > CloseEnough;
        Arrow.SetActive(show);
        if (show)
        {
            Arrow.Transform.Rotation = LookRotation.Towards(towards, Vector3.UnitY);
        }
    }
}
