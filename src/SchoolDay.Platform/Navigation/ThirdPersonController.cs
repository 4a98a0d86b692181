/*
 * Drives one character through Move, which looks for ground, turns the body, then crouches or
 * jumps when grounded and falls when not. Each step reads what earlier ones left in IsGrounded,
 * forwardAmount and turnAmount, so their order matters. Horizontal speed has two sources: Walk
 * sets it within Move when no active animator controller exists, otherwise OnAnimatorMove derives
 * it from root motion, using the IsGrounded left by the last Move. Both leave vertical speed to
 * gravity and Jump.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Moves an animated character from a wanted velocity: it turns the body towards the way, feeds the
/// animator's "Forward", "Turn", "Crouch", "OnGround", "Jump" and "JumpLeg", jumps, and hands the
/// animator's root motion to the rigid body. Without an animator controller it moves the body at
/// <see cref="MoveSpeed"/> instead. Crouching lowers the capsule while there is room above.
/// </summary>
public sealed class ThirdPersonController : Component
{
    const float DampTime = 0.1f;
    PhysicsBody? body;
    CapsuleCollider? capsule;
    Animator? animator;
    float standingHeight;
    Vector3 standingCenter;
    float forwardAmount;
    float turnAmount;
    bool crouching;

    public float MovingTurnSpeed = 360f;

    public float StationaryTurnSpeed = 180f;

    public float JumpPower = 6f;

    /// <summary>Gravity while airborne is this many times the world's.</summary>
    public float GravityMultiplier = 2f;

    public float MoveSpeedMultiplier = 1f;

    /// <summary>Metres per second at full forward amount when there is no animator to move the body.</summary>
    public float MoveSpeed = 4f;

    /// <summary>How far below the feet the ground still counts.</summary>
    public float GroundCheckDistance = 0.2f;

    public bool IsGrounded { get; private set; } = true;

    public bool IsCrouching => crouching;

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    bool UsesRootMotion => animator is { Controller: not null, IsActiveAndEnabled: true };

    protected internal override void OnStart()
    {
        body = GetComponent<PhysicsBody>();
        capsule = GetComponent<CapsuleCollider>();
        animator = GetComponent<Animator>();
        if (body != null)
        {
            // Turn writes the rotation itself, so contacts must not tip or spin the body.
            body.Constraints = FrozenAxes.Rotation;
            body.UseGravity = true;
        }

        if (capsule != null)
        {
            // Crouch and RoomToStand measure from this standing size, since the capsule's own
            // values change while crouched.
            standingHeight = capsule.Height;
            standingCenter = capsule.Center;
        }

        var agent = GetComponent<NavigationAgent>();
        if (agent != null)
        {
            // The agent would otherwise write the same transform that this component and the body
            // move.
            agent.UpdatePosition = false;
            agent.UpdateRotation = false;
        }
    }

    /// <summary>One movement step; <paramref name="move"/> is a world direction whose length (at most 1) is the speed fraction.</summary>
    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (body == null)
        {
            OnStart();
        }

        // Only longer vectors are normalized: shorter ones keep their speed fraction, and a zero
        // vector is never divided by its length.
        if (move.Length() > 1f)
        {
            move = Vector3.Normalize(move);
        }

        CheckGround();
        var local = Transform.InverseTransformDirection(Flatten(move));
        forwardAmount = local.Z;
        // Radians from straight ahead: 0 in front, π/2 towards local +X, ±π behind; no input gives
        // 0.
        turnAmount = MathF.Atan2(local.X, local.Z);
        Turn();
        if (IsGrounded)
        {
            Crouch(crouch);
            if (jump && !crouch)
            {
                Jump();
            }
        }
        else
        {
            Fall();
        }

        if (!UsesRootMotion)
        {
            Walk();
        }

        Animate();
    }

    protected internal override void OnAnimatorMove()
    {
        var dt = Clock.DeltaTime;
        if (animator == null || body == null || !IsGrounded || dt <= 0)
        {
            return;
        }

        // Displacement over frame time gives speed: 0.05 m in 0.02 s is 2.5 m/s. The check above
        // keeps a zero dt out of this division.
        var v = animator.DeltaPosition * MoveSpeedMultiplier / dt;
        body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
    }

    void CheckGround()
    {
        // Starting 0.1 above the feet keeps the origin off the floor surface; adding the same 0.1
        // to the length makes the ray end GroundCheckDistance below the feet.
        var from = Transform.Position + (Vector3.UnitY * 0.1f);
        var self = body;
        var grounded = Runtime.GetSystem<PhysicsWorld>().Raycast(from, -Vector3.UnitY, out var hit, 0.1f + GroundCheckDistance,
            new ColliderFilter(c => !c.IsTrigger && (self == null || c.AttachedBody != self)));
        // Just after a jump the ray still reaches the floor, so upward speed above 0.5 counts as
        // airborne; otherwise the next Move would ground the character again.
        var rising = body != null && body.Velocity.Y > 0.5f;
        IsGrounded = grounded && !rising;
        GroundNormal = IsGrounded ? hit.Normal : Vector3.UnitY;
        if (animator != null)
        {
            animator.ApplyRootMotion = IsGrounded;
        }
    }

    void Turn()
    {
        // The rate blends with forward amount: 0.5 gives 270 by default. It is scaled by the angle
        // in radians, so turning slows as the body lines up.
        var rate = float.Lerp(StationaryTurnSpeed, MovingTurnSpeed, Math.Clamp(forwardAmount, 0f, 1f));
        var degrees = turnAmount * rate * Clock.DeltaTime;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * Transform.Rotation;
    }

    void Jump()
    {
        if (body == null)
        {
            return;
        }

        body.Velocity = body.Velocity with { Y = JumpPower };
        // Cleared at once so that Walk and Animate, later in the same Move, already treat the
        // character as airborne.
        IsGrounded = false;
        if (animator != null)
        {
            animator.ApplyRootMotion = false;
        }
    }

    void Fall()
    {
        if (body != null)
        {
            // The body's own gravity supplies the first share, so only the rest is added: a
            // multiplier of 2 adds one more.
            body.AddForce(Runtime.GetSystem<PhysicsWorld>().Gravity * (GravityMultiplier - 1f), ForceMode.Acceleration);
        }
    }

    void Walk()
    {
        if (body != null && IsGrounded)
        {
            // A target behind gives a negative amount, clamped to zero so the body turns round on
            // the spot instead of backing up.
            var v = Transform.Forward * (Math.Max(forwardAmount, 0f) * MoveSpeed);
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
        }
    }

    void Crouch(bool wanted)
    {
        if (capsule == null || wanted == crouching)
        {
            return;
        }

        if (!wanted && !RoomToStand())
        {
            return;
        }

        crouching = wanted;
        // Halving height and centre together keeps the feet in place: height 2 at centre 1 spans 0
        // to 2, then height 1 at centre 0.5 spans 0 to 1.
        capsule.Height = wanted ? standingHeight * 0.5f : standingHeight;
        capsule.Center = wanted ? standingCenter * 0.5f : standingCenter;
    }

    bool RoomToStand()
    {
        // The narrower radius keeps walls brushing the sides from counting as a ceiling.
        var r = capsule!.Radius * 0.9f;
        var feet = Transform.Position;
        var self = body;
        var low = feet + (Vector3.UnitY * (standingHeight * 0.5f));
        // With height 2 and radius 0.5, r is 0.45 and the probe runs from 1 to 1.55, its top
        // reaching 2. Max keeps this end from dropping below the low one on squat capsules.
        var high = feet + (Vector3.UnitY * Math.Max(standingHeight - r, standingHeight * 0.5f));
        return Runtime.GetSystem<PhysicsWorld>().Overlap(low, high, r, new ColliderFilter(c => !c.IsTrigger && c.AttachedBody != self)).Length == 0;
    }

    void Animate()
    {
        if (animator == null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        animator.SetFloat("Forward", forwardAmount, DampTime, dt);
        animator.SetFloat("Turn", turnAmount, DampTime, dt);
        animator.SetBool("Crouch", crouching);
        animator.SetBool("OnGround", IsGrounded);
        if (!IsGrounded && body != null)
        {
            animator.SetFloat("Jump", body.Velocity.Y);
        }
        else
        {
            // The sign flips each half cycle: time 0.4 becomes 0.6 and gives -1, time 0.9 wraps to
            // 0.1 and gives +1.
            var cycle = (animator.GetCurrentStateInfo(0).NormalizedTime + 0.2f) % 1f;
            animator.SetFloat("JumpLeg", (cycle < 0.5f ? 1f : -1f) * forwardAmount);
        }
    }

    static Vector3 Flatten(Vector3 v) => v with { Y = 0 };
}
