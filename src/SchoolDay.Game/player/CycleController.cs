/*
 * Runs a bicycle from one control hub, whose two axes read as zero when no hub is set. OnStart
 * hands the physics body its centre of mass; each physics step then runs the foot blend, righting,
 * steering, thrust and dust in that order. Wheel colliders are reached through Wheel, which gives
 * null for an empty slot, and the mesh, pedal, particle and IK parts may also be left unset, in
 * which case their work is skipped.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// The bicycle: every physics step it blends the rider's feet onto the pedals and her pedalling, turns
/// the frame back upright, steers and drives the wheels from <see cref="controlHub"/>, sets the wheels,
/// pedals, crank and handlebar where they belong, and raises dust with speed.
/// </summary>
public sealed class CycleController : Component
{
    /// <summary>
    /// Fixed seed, so the dust flicker draws the same sequence every run.
    /// </summary>
    readonly Random dustRandom = new(3);
    /// <summary>
    /// One flag for all slots: after the first empty slot is reported, later ones stay silent.
    /// </summary>
    bool reportedMissing;

    public controlHub? controlHub;

    public Animator? Character;

    public bool frontWheelDrive = true;

    public bool rearWheelDrive = true;

    /// <summary>
    /// Slots match wheelColliders by index; an empty one leaves that wheel's mesh unmoved.
    /// </summary>
    public SceneObject?[] wheelMeshes = new SceneObject?[3];

    /// <summary>0 is the front, steered wheel; 1 the rear.</summary>
    public WheelCollider?[] wheelColliders = new WheelCollider?[3];

    public SceneObject? paddleMesh;

    public SceneObject?[] paddleMeshes = new SceneObject?[2];

    public SceneObject? steeringWheelMesh;

    public Transform? centerOfMass;

    public float maxSteer = 40f;

    public float maxTorque = 100f;

    public PhysicsBody? rb;

    public Transform? paddleReferenceRotation;

    public ParticleSystem? dustParticles;

    public FullBodyIK? IK;

    float Vertical => controlHub?.Vertical ?? 0f;

    float Horizontal => controlHub?.Horizontal ?? 0f;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        if (rb != null && centerOfMass != null)
        {
            // Local to the marker's own parent, so the marker has to sit directly under the
            // bicycle for the offset to fit.
            rb.CenterOfMass = centerOfMass.LocalPosition;
        }
    }

    protected override void OnFixedUpdate()
    {
        var dt = Clock.DeltaTime;
        Feet(dt);
        Character?.SetFloat("reverseSpeed", -Vertical, 0.1f, dt);
        Upright(dt);
        Steer();
        Thrust();
        Dust();
    }

    void Feet(float dt)
    {
        if (IK == null)
        {
            return;
        }

        IK.RightFoot.PositionWeight = MoveTowards(IK.RightFoot.PositionWeight, Vertical, dt * 5f);
        // Reversing eases the left foot's weight to 0, anything else to 1; at 5 a second the full
        // change takes 0.2 s.
        IK.LeftFoot.PositionWeight = MoveTowards(IK.LeftFoot.PositionWeight, Vertical < 0f ? 0f : 1f, dt * 5f);
    }

    /// <summary>Roll and pitch lose the fraction dt × 10 of what is left each step; the heading stays.</summary>
    void Upright(float dt)
    {
        var r = Transform.Rotation;
        // Keeping just Y and W leaves the turn about the vertical axis; both vanish when the frame
        // is flipped right over, and such a rotation has no heading to normalize.
        var yaw = new Quaternion(0f, r.Y, 0f, r.W);
        if (yaw.LengthSquared() < 1e-8f)
        {
            return;
        }

        Transform.Rotation = Quaternion.Slerp(r, Quaternion.Normalize(yaw), Math.Min(dt * 10f, 1f));
    }

    void Steer()
    {
        if (Wheel(0) is { } front)
        {
            front.SteerAngle = maxSteer * Horizontal;
        }

        for (var i = 0; i < wheelColliders.Length; i++)
        {
            if (Wheel(i) is { } wheel && i < wheelMeshes.Length && wheelMeshes[i] is { } mesh)
            {
                wheel.GetWorldPose(out var position, out var rotation);
                mesh.Transform.SetPositionAndRotation(position, rotation);
            }
        }

        if (paddleReferenceRotation != null)
        {
            // World angles, set anew each step, so the pedals don't tip over with the turning
            // crank.
            var level = paddleReferenceRotation.EulerAngles + new Vector3(0f, 80f, 0f);
            foreach (var pedal in paddleMeshes)
            {
                pedal?.Transform.EulerAngles = level;
            }
        }

        if (steeringWheelMesh != null)
        {
            var e = steeringWheelMesh.Transform.LocalEulerAngles;
            steeringWheelMesh.Transform.LocalEulerAngles = new Vector3(e.X, maxSteer * Horizontal, e.Z);
        }

        // Only forward pedalling turns the crank, by 5 degrees a step at Vertical 1.
        if (paddleMesh != null && Vertical > 0f)
        {
            paddleMesh.Transform.Rotate(new Vector3(Vertical * 5f, 0f, 0f));
        }
    }

    void Thrust()
    {
        if (frontWheelDrive && Wheel(0) is { } front)
        {
            front.MotorTorque = maxTorque * Vertical;
        }

        if (rearWheelDrive && Wheel(1) is { } rear)
        {
            rear.MotorTorque = maxTorque * Vertical;
        }
    }

    void Dust()
    {
        if (dustParticles == null)
        {
            return;
        }

        var v = rb?.Velocity.Length() ?? 0f;
        dustParticles.Emission.Enabled = true;
        // Between 8 and 20 particles a second per unit of speed: 40 to 100 at speed 5, and 0
        // standing still.
        dustParticles.Emission.RateOverTime = (v * 8f) + ((float)dustRandom.NextDouble() * v * 12f);
    }

    /// <summary>The wheel in slot <paramref name="i"/>; an empty slot is reported once rather than every step.</summary>
    WheelCollider? Wheel(int i)
    {
        var wheel = i < wheelColliders.Length ? wheelColliders[i] : null;
        if (wheel == null && !reportedMissing)
        {
            reportedMissing = true;
            Log.Warning($"The bicycle '{Name}' has no wheel in slot {i}: that wheel is left out");
        }

        return wheel;
    }

    /// <summary>
    /// Lands on the target once it is within reach, so it doesn't overshoot: towards 1 by 0.1, 0.5
    /// gives 0.6 and 0.95 gives 1.
    /// </summary>
    static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
