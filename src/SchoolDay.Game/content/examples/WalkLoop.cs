using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Examples;

/// <summary>Walks its object around a loop of floor points, turning smoothly, with a little bounce.</summary>
public sealed class WalkLoop : Component
{
    public Vector3[] Points = [];

    public float Speed = 0.9f;

    int target;
    float phase;

    protected override void OnUpdate()
    {
        if (Points.Length < 2)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var pos = Transform.Position with { Y = 0 };
        var to = Points[target] - pos;
        if (to.Length() < 0.05f)
        {
            target = (target + 1) % Points.Length;
            return;
        }

        var dir = Vector3.Normalize(to);
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, Math.Min(1f, dt * 6f));
        phase += dt * Speed * 9f;
        pos += dir * Math.Min(to.Length(), Speed * dt);
        Transform.Position = pos with { Y = MathF.Abs(MathF.Sin(phase)) * 0.035f };
    }
}
