using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// A wheel for vehicles: a ray from the mount point down the object's up axis finds the ground; a spring
/// and damper hold the body up, the motor and brake push along the steered wheel and grip resists
/// sliding sideways. Place it on a child of the vehicle's <see cref="PhysicsBody"/>.
/// </summary>
public sealed class WheelCollider : Component
{
    float spin;
    float suspension;

    public Vector3 Center;

    public float Radius = 0.35f;

    /// <summary>How far the wheel can travel below its mount point, in metres.</summary>
    public float SuspensionDistance = 0.2f;

    /// <summary>Newtons per metre of compression.</summary>
    public float Spring = 20000f;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float Damper = 1500f;

    /// <summary>Sideways grip from 0 (ice) to 1 (no sliding).</summary>
    public float SidewaysGrip = 1f;

    /// <summary>The tyre's friction: the push along the ground is at most this times the load on the wheel.</summary>
    public float Traction = 1f;

    /// <summary>
    /// How far above the ground contact, along the suspension, the wheel pushes the body. Near the
    /// height of the centre of mass the tyres' sideways grip cannot roll the vehicle over.
    /// </summary>
    public float ForceAppPointDistance;

    /// <summary>The share of the load that resists rolling.</summary>
    public float RollingResistance = 0.015f;

    /// <summary>Degrees about the object's up axis, positive to the right.</summary>
    public float SteerAngle;

    /// <summary>Newton-metres; positive drives forward.</summary>
    public float MotorTorque;

    /// <summary>Newton-metres, always against the rolling direction.</summary>
    public float BrakeTorque;

    public bool IsGrounded { get; private set; }

    /// <summary>Revolutions per minute of the wheel's roll.</summary>
    public float Rpm { get; private set; }

    public RayHit GroundHit { get; private set; }

    public PhysicsBody? AttachedBody => GetComponentInParent<PhysicsBody>();

    Quaternion Steered => Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f);

    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Transform.Up;
        position = Transform.TransformPoint(Center) - (up * (IsGrounded ? suspension : SuspensionDistance));
        rotation = Steered * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
    }

    protected internal override void OnEnabled() => Runtime.GetSystem<PhysicsWorld>().AddWheel(this);

    protected internal override void OnDisabled() => Runtime.GetSystem<PhysicsWorld>().RemoveWheel(this);

    /// <param name="wheelsOf">How many wheels share a body's weight (counted once a step, not by every wheel).</param>
    internal void Drive(float step, Func<PhysicsBody, int> wheelsOf)
    {
        var body = AttachedBody;
        if (body?.Actor == null || body.IsKinematic)
        {
            IsGrounded = false;
            return;
        }

        var up = Transform.Up;
        var mount = Transform.TransformPoint(Center);
        IsGrounded = Runtime.GetSystem<PhysicsWorld>().Raycast(mount, -up, out var hit, SuspensionDistance + Radius,
            new ColliderFilter(c => !c.IsTrigger && c.AttachedBody != body));
        GroundHit = hit;
        if (!IsGrounded)
        {
            Roll(Vector3.Dot(body.Velocity, Transform.Forward), step);
            return;
        }

        suspension = Math.Max(hit.Distance - Radius, 0f);
        var contact = mount - (up * suspension);
        var push = Push(body, up, hit, contact, step, wheelsOf(body)) * step;
        body.AddForceAtPosition(push, hit.Point + (up * ForceAppPointDistance), ForceMode.Impulse);
    }

    Vector3 Push(PhysicsBody body, Vector3 up, RayHit hit, Vector3 contact, float step, int wheelCount)
    {
        var v = body.GetPointVelocity(contact);
        var load = Math.Max((Spring * (SuspensionDistance - suspension)) - (Damper * Vector3.Dot(v, up)), 0f);
        var forward = Flatten(Vector3.Transform(Vector3.UnitZ, Steered), hit.Normal);
        var side = Vector3.Normalize(Vector3.Cross(hit.Normal, forward));
        var rolling = Vector3.Dot(v, forward);
        Roll(rolling, step);
        var share = body.Mass / Math.Max(1, wheelCount);
        var resist = (BrakeTorque / Radius) + (RollingResistance * load);
        var brake = Math.Min(resist, MathF.Abs(rolling) * share / step) * -MathF.Sign(rolling);
        var grip = -Vector3.Dot(v, side) * share * SidewaysGrip / step;
        var along = (forward * ((MotorTorque / Radius) + brake)) + (side * grip);
        var limit = Traction * load;
        if (along.Length() > limit)
        {
            along *= limit / along.Length();
        }

        return (hit.Normal * load) + along;
    }

    void Roll(float speed, float step)
    {
        spin = (spin + (speed / Radius * step)) % (2 * MathF.PI);
        Rpm = speed / (2 * MathF.PI * Radius) * 60f;
    }

    static Vector3 Flatten(Vector3 direction, Vector3 normal)
    {
        var flat = direction - (normal * Vector3.Dot(direction, normal));
        return flat.LengthSquared() < 1e-8f ? direction : Vector3.Normalize(flat);
    }
}
