using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Makes its scene object a simulated body: the colliders on it and below it move together, gravity
/// and forces act on it, and its transform follows the simulation after every physics step. Writing
/// the transform moves the body (a teleport that keeps the velocity).
/// </summary>
public sealed class PhysicsBody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    FrozenAxes constraints;
    Vector3? centerOfMass;
    Vector3 velocity;
    Vector3 angularVelocity;
    (Vector3 Position, Quaternion Rotation)? moveTarget;

    public float Mass
    {
        get => mass;
        set { mass = Math.Max(value, 1e-4f); Actor?.MarkDirty(); }
    }

    /// <summary>Air resistance: the fraction of speed lost per second is about drag × seconds.</summary>
    public float Drag
    {
        get => drag;
        set => Change(ref drag, Math.Max(value, 0f));
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => Change(ref angularDrag, Math.Max(value, 0f));
    }

    public bool UseGravity
    {
        get => useGravity;
        set => Change(ref useGravity, value);
    }

    /// <summary>A kinematic body is moved only by its velocity and its transform, and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set => Change(ref isKinematic, value);
    }

    public FrozenAxes Constraints
    {
        get => constraints;
        set => Change(ref constraints, value);
    }

    /// <summary>In the object's own space; until set it is the middle of the body's colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? Actor?.AutoCenter ?? Vector3.Zero;
        set { centerOfMass = value; Actor?.MarkDirty(); }
    }

    internal bool HasCenterOfMass => centerOfMass.HasValue;

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public Vector3 Velocity
    {
        get => Actor?.Velocity ?? velocity;
        set
        {
            velocity = value;
            Actor?.SetVelocity(value);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Actor?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            Actor?.SetAngularVelocity(value);
        }
    }

    public bool IsSleeping => Actor?.IsSleeping ?? false;

    internal BodyActor? Actor { get; set; }

    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }

        Actor?.WakeUp();
    }

    /// <summary>A force or impulse at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange && Actor != null)
        {
            Actor.ApplyImpulse(mode == ForceMode.Impulse ? force : force * mass, point);
            return;
        }

        AddForce(force, mode);
        var torque = Vector3.Cross(point - WorldCenterOfMass, force);
        PendingTorque += mode == ForceMode.Acceleration ? torque * mass : torque;
    }

    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    /// <summary>
    /// Moves the body to a pose over the next physics step. A kinematic body sweeps there and pushes
    /// what is in its way; a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => moveTarget = (position, moveTarget?.Rotation ?? Transform.Rotation);

    public void MoveRotation(Quaternion rotation) => moveTarget = (moveTarget?.Position ?? Transform.Position, rotation);

    internal (Vector3 Position, Quaternion Rotation)? TakeMoveTarget()
    {
        var target = moveTarget;
        moveTarget = null;
        return target;
    }

    /// <summary>The world velocity of the body's material at <paramref name="point"/>.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void WakeUp() => Actor?.WakeUp();

    protected internal override void OnEnabled() => Runtime.GetSystem<PhysicsWorld>().AddBody(this);

    /// <summary>Settings are written every frame by some controllers; only a real change reaches the engine.</summary>
    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Actor?.ApplySettings();
    }

    protected internal override void OnDisabled()
    {
        velocity = Velocity;
        angularVelocity = AngularVelocity;
        Runtime.GetSystem<PhysicsWorld>().RemoveBody(this);
    }

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;
}
