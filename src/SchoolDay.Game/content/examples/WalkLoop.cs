using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Examples;

/// <summary>
/// Walks its character around a loop of floor points: it turns towards the next point and asks the
/// animator to walk; root motion carries it forward. It pauses for a moment at each point.
/// </summary>
public sealed class WalkLoop : Component
{
    const float Reached = 0.25f;

    public Vector3[] Points = [];

    public float Pause = 1.2f;

    int target;
    float waiting;
    Animator? animator;

    protected override void OnStart() => animator = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (Points.Length < 2 || animator == null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var to = Points[target] - Transform.Position;
        to.Y = 0f;
        if (waiting > 0f || to.Length() < Reached)
        {
            Wait(dt);
            return;
        }

        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, Math.Min(1f, dt * 5f));
        var facing = Vector3.Dot(Vector3.Normalize(to), Transform.Forward);
        animator.SetFloat("Forward", facing > 0.7f ? 0.5f : 0.1f, 0.2f, dt);
    }

    void Wait(float dt)
    {
        if (waiting <= 0f)
        {
            waiting = Pause;
            target = (target + 1) % Points.Length;
        }

        waiting -= dt;
        animator!.SetFloat("Forward", 0f, 0.15f, dt);
    }
}
