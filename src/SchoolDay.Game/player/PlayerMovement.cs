using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// Moves the character by root motion: keeps it on the ground with two downward probes, turns it
/// towards the move, jumps and adds gravity in the air, and feeds the animator.
/// </summary>
public sealed class PlayerMovement : Component
{
    public float m_MovingTurnSpeed = 360f;

    public float m_StationaryTurnSpeed = 180f;

    public float m_JumpPower = 12f;

    public float m_GravityMultiplier = 2f;

    public float m_RunCycleLegOffset = 0.2f;

    public float m_MoveSpeedMultiplier = 1f;

    public bool useAnimatorspeed;

    public float m_AnimSpeedMultiplier = 1f;

    public float m_GroundCheckDistance = 0.1f;

    public float m_GroundCheckDistanceOffset = 0.1f;

    public float MinDistance = 0.2f;

    public float MaxDistance = 0.5f;

    public int GroundMask;

    public PhysicsBody m_Rigidbody = null!;

    public Animator m_Animator = null!;

    public bool m_IsGrounded;

    public float m_TurnAmount;

    public float m_ForwardAmount;

    public Transform m_Transform = null!;

    public Vector3 ForwardPosition;

    public Vector3 BackwardPositon;

    public bool focusMode;

    public Vector3 Extra;

    public bool overideSpeed;

    const float k_Half = 0.5f;

    const float AnimatorDamping = 0.1f;

    const float HeightEasing = 15f;

    public bool FocusMode
    {
        get => focusMode;
        set => focusMode = value;
    }

    public bool OverideSpeed
    {
        get => overideSpeed;
        set => overideSpeed = value;
    }

    protected override void OnStart()
    {
        m_Animator = GetComponent<Animator>()!;
        m_Rigidbody = GetComponent<PhysicsBody>()!;
        m_Rigidbody.UseGravity = true;
        m_Rigidbody.Constraints |= FrozenAxes.Rotation;
        m_Transform = Transform;
        FocusMode = false;
    }

    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (move.Length() > 1f)
        {
            move = Vector3.Normalize(move);
        }

        var local = m_Transform.InverseTransformDirection(move + Extra);
        Grounded();
        m_ForwardAmount = local.Z;
        m_TurnAmount = focusMode && local.Z < -0.1f ? MathF.Atan(local.X) : MathF.Atan2(local.X, local.Z);
        ApplyExtraTurnRotation();
        if (m_IsGrounded)
        {
            HandleGroundedMovement(crouch, jump);
        }
        else
        {
            HandleAirborneMovement();
        }

        UpdateAnimator(local);
    }

    void ApplyExtraTurnRotation()
    {
        var turnSpeed = float.Lerp(m_StationaryTurnSpeed, m_MovingTurnSpeed, Math.Clamp(m_ForwardAmount, 0f, 1f));
        m_Transform.Rotate(new Vector3(0f, m_TurnAmount * turnSpeed * Clock.DeltaTime, 0f));
    }

    void Grounded()
    {
        // a body held still (seated at a table, lying in bed) stays at the height it was put at: the
        // probes would ease her down off a mattress to the floor under it
        if (m_Rigidbody.IsKinematic)
        {
            m_IsGrounded = true;
            return;
        }

        // Rising from a jump: the probes would still reach the floor just left and freeze the body in place.
        if (!m_IsGrounded && m_Rigidbody.Velocity.Y > 0f)
        {
            return;
        }

        var p = m_Transform.Position;
        var origin = new Vector3(p.X, p.Y + m_GroundCheckDistance, p.Z);
        var length = m_GroundCheckDistance + m_GroundCheckDistanceOffset;
        var spread = m_Transform.Forward * float.Lerp(MinDistance, MaxDistance, Math.Clamp(m_ForwardAmount, 0f, 1f));
        var front = Probe(origin + spread, length, ref ForwardPosition);
        var rear = Probe(origin - spread, length, ref BackwardPositon);
        if (front || rear)
        {
            // a probe that missed lends its last remembered point
            var height = float.Lerp(p.Y, (ForwardPosition.Y + BackwardPositon.Y) * 0.5f, Clock.DeltaTime * HeightEasing);
            m_Transform.Position = new Vector3(p.X, height, p.Z);
            m_IsGrounded = true;
            m_Animator.ApplyRootMotion = true;
            m_Rigidbody.Constraints = FrozenAxes.PositionY | FrozenAxes.Rotation;
            return;
        }

        m_IsGrounded = false;
        m_Animator.ApplyRootMotion = false;
        m_Rigidbody.Constraints &= ~FrozenAxes.PositionY;
    }

    bool Probe(Vector3 from, float length, ref Vector3 remembered)
    {
        if (!PhysicsQuery.Raycast(from, -Vector3.UnitY, out var hit, length, GroundMask, includeTriggers: false))
        {
            return false;
        }

        remembered = hit.Point;
        return true;
    }

    void HandleGroundedMovement(bool crouch, bool jump)
    {
        if (!jump || crouch || !InJumpableState())
        {
            return;
        }

        // the vertical freeze of the ground check would hold the jump down
        m_Rigidbody.Constraints &= ~FrozenAxes.PositionY;
        var v = m_Rigidbody.Velocity;
        m_Rigidbody.Velocity = new Vector3(v.X, m_JumpPower, v.Z);
        m_IsGrounded = false;
        m_Animator.ApplyRootMotion = false;
    }

    bool InJumpableState()
    {
        var state = m_Animator.GetCurrentStateInfo(0);
        return state.IsName("Grounded") || state.IsName("GroundedRun");
    }

    /// <summary>
    /// The extra gravity, given as this frame's share of speed: a force added every frame would be
    /// counted once per physics step, which is more or less often than frames.
    /// </summary>
    void HandleAirborneMovement()
    {
        var gravity = PhysicsWorld.Current.Gravity;
        m_Rigidbody.AddForce(((gravity * m_GravityMultiplier) - gravity) * Clock.DeltaTime, ForceMode.VelocityChange);
    }

    void UpdateAnimator(Vector3 local)
    {
        var dt = Clock.DeltaTime;
        m_Animator.SetFloat("Forward", m_ForwardAmount, AnimatorDamping, dt);
        m_Animator.SetFloat("Turn", m_TurnAmount, AnimatorDamping, dt);
        m_Animator.SetBool("Crouch", false);
        m_Animator.SetBool("OnGround", m_IsGrounded);
        if (!m_IsGrounded)
        {
            m_Animator.SetFloat("Jump", m_Rigidbody.Velocity.Y);
        }

        var cycle = (m_Animator.GetCurrentStateInfo(0).NormalizedTime + m_RunCycleLegOffset) % 1f;
        if (m_IsGrounded)
        {
            m_Animator.SetFloat("JumpLeg", (cycle < k_Half ? 1f : -1f) * m_ForwardAmount);
        }

        if (useAnimatorspeed)
        {
            m_Animator.Speed = m_IsGrounded && local.Length() > 0f && !OverideSpeed ? m_AnimSpeedMultiplier : 1f;
        }
    }

    protected override void OnAnimatorMove()
    {
        var dt = Clock.DeltaTime;
        if (!m_IsGrounded || dt <= 0f)
        {
            return;
        }

        var v = m_Animator.DeltaPosition * m_MoveSpeedMultiplier / dt;
        m_Rigidbody.Velocity = new Vector3(v.X, m_Rigidbody.Velocity.Y, v.Z);
    }
}
