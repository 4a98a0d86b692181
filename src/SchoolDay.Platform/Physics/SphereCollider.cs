/*
 * Turns a radius into one physics sphere, sized by the object's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SchoolDay.Platform.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 toBody)
    {
        var scale = ScaleOf(toBody);
        // A sphere can't stretch, so the largest axis scale wins: 0.5 under (1, 3, 2) gives 1.5.
        var r = Math.Max(radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), 0.001f);
        yield return Place(new SphereShape(r), Center, Quaternion.Identity, toBody);
    }
}
