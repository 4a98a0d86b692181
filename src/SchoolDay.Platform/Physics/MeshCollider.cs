using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Static level geometry from a mesh (floors, ramps, terrain). Triangles are solid from their front
/// side only; without a mesh it takes the one of the object's renderer. Primitive meshes become the
/// matching solid (a plane is a slab whose top face is the plane).
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        set { mesh = value; Changed(); }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 toBody)
    {
        var source = Mesh;
        if (source == null)
        {
            return [];
        }

        return source.Shape == PrimitiveShape.None ? Triangles(source, toBody) : [Solid(source.Shape, toBody)];
    }

    RigidBodyShape Solid(PrimitiveShape shape, Matrix4x4 toBody)
    {
        var s = ScaleOf(toBody);
        var r = 0.5f * Math.Max(s.X, s.Z);
        return shape switch
        {
            PrimitiveShape.Plane => Place(new BoxShape(10 * s.X, 1, 10 * s.Z), Center - new Vector3(0, 0.5f / Math.Max(s.Y, 0.001f), 0), Quaternion.Identity, toBody),
            PrimitiveShape.Quad => Place(new BoxShape(s.X, s.Y, 0.02f), Center, Quaternion.Identity, toBody),
            PrimitiveShape.Sphere => Place(new SphereShape(0.5f * Math.Max(s.Y, Math.Max(s.X, s.Z))), Center, Quaternion.Identity, toBody),
            PrimitiveShape.Capsule => Place(new CapsuleShape(r, Math.Max((2 * s.Y) - (2 * r), 0.001f)), Center, Quaternion.Identity, toBody),
            PrimitiveShape.Cylinder => Place(new CylinderShape(2 * s.Y, r), Center, Quaternion.Identity, toBody),
            _ => Place(new BoxShape(s.X, s.Y, s.Z), Center, Quaternion.Identity, toBody),
        };
    }

    IEnumerable<RigidBodyShape> Triangles(Mesh source, Matrix4x4 toBody)
    {
        if (source.Indices.Length < 3)
        {
            yield break;
        }

        var vertices = new JVector[source.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(source.Vertices[i] + Center, toBody).ToJ();
        }

        var triangles = new TriangleMesh(vertices, source.Indices, ignoreDegenerated: true);
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            yield return new MeshTriangle(this, triangles, i);
        }
    }
}
