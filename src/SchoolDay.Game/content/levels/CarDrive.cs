using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Drives a car by the pedals and the turning pad: it speeds up and slows down smoothly, turns only
/// while rolling, and is stopped by walls and other cars.
/// </summary>
public sealed class CarDrive : Component
{
    public HoldButton? Go;

    public HoldButton? Back;

    public SteerPad? Pad;

    public float TopSpeed = 6f;

    public float ReverseSpeed = 2.5f;

    public float Acceleration = 4f;

    /// <summary>Degrees a second at full lock and top speed.</summary>
    public float TurnRate = 75f;

    PhysicsBody body = null!;

    public float Speed { get; private set; }

    protected override void OnStart() => body = GetComponent<PhysicsBody>()!;

    protected override void OnFixedUpdate()
    {
        var dt = Clock.DeltaTime;
        var throttle = (Go is { IsHeld: true } ? 1f : 0f) - (Back is { IsHeld: true } ? 1f : 0f);
        var target = throttle > 0f ? TopSpeed : throttle < 0f ? -ReverseSpeed : 0f;
        var rate = MathF.Sign(target) != MathF.Sign(Speed) && Speed != 0f ? Acceleration * 2f : Acceleration;
        Speed = Speed < target ? MathF.Min(target, Speed + (rate * dt)) : MathF.Max(target, Speed - (rate * dt));
        var turn = (Pad?.Value ?? 0f) * TurnRate * dt * Math.Clamp(Speed / 3f, -1f, 1f);
        if (turn != 0f)
        {
            Transform.Rotate(new Vector3(0f, turn, 0f));
        }

        body.Velocity = (Transform.Forward * Speed) with { Y = body.Velocity.Y };
    }

    protected override void OnDisabled()
    {
        Speed = 0f;
    }
}
