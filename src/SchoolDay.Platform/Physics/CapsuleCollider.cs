/*
 * Supplies a single capsule shape from radius, height and axis, calling Changed when any of them
 * is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SchoolDay.Platform.Physics;

/// <summary>A capsule whose <see cref="Height"/> counts both rounded ends, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Changed(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; Changed(); }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 toBody)
    {
        var scale = ScaleOf(toBody);
        // The shape is built along Y, so the other axes need a quarter turn. The larger cross
        // scale wins because the section must stay round.
        var (along, across, turn) = direction switch
        {
            CapsuleAxis.X => (scale.X, Math.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            CapsuleAxis.Z => (scale.Z, Math.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (scale.Y, Math.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        var r = Math.Max(radius * across, 0.001f);
        // The shape takes the length between its caps: height 2 with radius 0.5 leaves 1. Heights
        // below the diameter leave 0.001, nearly a sphere.
        var straight = Math.Max((height * along) - (2 * r), 0.001f);
        yield return Place(new CapsuleShape(r, straight), Center, turn, toBody);
    }
}
