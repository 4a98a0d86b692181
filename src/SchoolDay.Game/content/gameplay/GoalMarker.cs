using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>The arrow over an activity's goal bobs and turns, so the place reads from across the room.</summary>
public sealed class GoalMarker : Component
{
    public float Height = 1.9f;

    protected override void OnUpdate()
    {
        var t = Clock.Time;
        Transform.LocalPosition = new Vector3(0f, Height + (0.12f * MathF.Sin(t * 3f)), 0f);
        Transform.LocalEulerAngles = new Vector3(180f, t * 90f % 360f, 0f);
    }
}
