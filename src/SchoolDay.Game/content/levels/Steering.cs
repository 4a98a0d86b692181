using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Turns the level-mode character on the spot by the turning pad, or by dragging the walk button sideways.</summary>
public sealed class Steering : Component
{
    public SteerPad? Pad;

    public HoldButton? Walk;

    /// <summary>Degrees a second at a full turn.</summary>
    public float TurnSpeed = 120f;

    protected override void OnFixedUpdate()
    {
        var turn = Math.Clamp((Pad?.Value ?? 0f) + (Walk?.DragX ?? 0f), -1f, 1f);
        if (turn != 0f)
        {
            Transform.Rotate(new System.Numerics.Vector3(0f, turn * TurnSpeed * Clock.DeltaTime, 0f));
        }
    }
}
