/*
 * Supplies a single box shape, scaled from the object's size, and calls Changed whenever that size
 * is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SchoolDay.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents along the object's axes, before its scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 toBody)
    {
        // Flat or negative extents are raised to 0.001: at scale 1, (2, 0, 2) becomes (2, 0.001,
        // 2).
        var s = Vector3.Max(size * ScaleOf(toBody), new Vector3(0.001f));
        yield return Place(new BoxShape(s.X, s.Y, s.Z), Center, Quaternion.Identity, toBody);
    }
}
