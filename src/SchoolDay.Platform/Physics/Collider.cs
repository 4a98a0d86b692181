using System.Numerics;
using Jitter2.Collision.Shapes;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Base of every collider; trigger callbacks hand the other collider to both objects. A collider
/// belongs to the nearest enabled <see cref="PhysicsBody"/> on its object or above it; without one
/// it is static geometry that still follows its transform when moved.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    bool isTrigger;
    Vector3 center;
    float friction = 0.4f;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Actor != null)
            {
                Runtime.GetSystem<PhysicsWorld>().TriggerChanged(this);
                Changed();
            }
        }
    }

    /// <summary>Offset of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>Contact friction; touching bodies use the larger of their two values.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; Changed(); }
    }

    public int Layer => SceneObject.Layer;

    public PhysicsBody? AttachedBody => Actor?.Owner;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal BodyActor? Actor { get; set; }

    internal bool IsStatic => Actor?.Owner == null;

    protected internal override void OnEnabled() => Runtime.GetSystem<PhysicsWorld>().AddCollider(this);

    protected internal override void OnDisabled() => Runtime.GetSystem<PhysicsWorld>().RemoveCollider(this);

    /// <summary>Builds this collider's shapes; <paramref name="toBody"/> maps its local space into the body's frame.</summary>
    internal abstract IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 toBody);

    /// <summary>Called by subclasses when a setting that shapes the collider changes.</summary>
    protected void Changed() => Actor?.MarkDirty();

    /// <summary>Wraps a primitive placed at <paramref name="center"/> (local) into the body's frame.</summary>
    internal RigidBodyShape Place(RigidBodyShape shape, Vector3 center, Quaternion localTurn, Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out _, out var rotation, out _);
        var offset = Vector3.Transform(center, toBody);
        return new ColliderShape(this, shape, offset, rotation * localTurn);
    }

    internal static Vector3 ScaleOf(Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        return Vector3.Abs(scale);
    }
}
