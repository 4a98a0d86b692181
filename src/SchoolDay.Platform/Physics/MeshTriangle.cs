using Jitter2.Collision.Shapes;

namespace SchoolDay.Platform.Physics;

/// <summary>One triangle of a mesh collider; kept a triangle so the engine's edge filter still applies.</summary>
internal sealed class MeshTriangle(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}
