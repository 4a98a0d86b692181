using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Player;

/// <summary>
/// The gameplay orbit rig: the root follows the target, the player drags to turn it, the pivot
/// tilts within limits, and the camera keeps its offset under the pivot.
/// </summary>
public class OrbitCamera : PivotBasedRigCamera
{
    public float m_MoveSpeed = 1f;

    public float m_TurnSpeed = 1.5f;

    public float m_TurnSmoothing;

    public float m_TiltMax = 75f;

    public float m_TiltMin = 45f;

    public bool m_LockCursor;

    public bool m_VerticalAutoReturn;

    public float m_LookAngle;

    public float m_TiltAngle;

    public Vector3 m_PivotEulers;

    public Quaternion m_PivotTargetRot;

    public Quaternion m_TransformTargetRot;

    public float x;

    public float y;

    public bool Mobile;

    public bool PlayerLock;

    public float PlayerLockSpeed = 2f;

    public bool focus;

    public Transform? focusTarget;

    public float xRotationAnglePivot;

    public float xRotationAngleCam;

    public Quaternion PlayerOffset = Quaternion.Identity;

    public float Distance;

    public float Height;

    public float Side;

    ClearView? view;

    protected override void OnEnabled()
    {
        // Relative to the rig: the root is turned by now when the rig comes back after a focus, and
        // its world heading would be added to the pivot a second time.
        View?.Settle();
        m_PivotEulers = m_Pivot.LocalEulerAngles;
        m_PivotTargetRot = m_Pivot.LocalRotation;
        m_TransformTargetRot = Transform.LocalRotation;
        Mobile = Runtime.Services.Platform == PlatformKind.Android;
    }

    protected override void OnUpdate() => HandleRotationMovement();

    // looked up on first use: the rig's other parts are added after it
    ClearView? View => view ??= GetComponent<ClearView>();

    /// <summary>
    /// Puts the rig root at a pose at once and takes its heading as the orbit's own, so the next
    /// frames neither turn the rig back to its old angle nor swing it round from there.
    /// </summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        // a scene being built places its rig before the rig's own creation call has run
        if (m_Pivot == null)
        {
            FindRig();
        }

        Transform.SetPositionAndRotation(position, rotation);
        m_LookAngle = EulerDegrees.From(rotation).Y;
        m_TransformTargetRot = EulerDegrees.ToQuaternion(xRotationAnglePivot, m_LookAngle, 0f);
        m_PivotEulers = m_Pivot.LocalEulerAngles;
        m_PivotTargetRot = EulerDegrees.ToQuaternion(m_TiltAngle, m_PivotEulers.Y, m_PivotEulers.Z);
        m_Pivot.LocalRotation = m_PivotTargetRot;
        View?.Settle();
    }

    /// <summary>
    /// Puts the rig down at her feet looking the way she faces when that sees her well, else from the
    /// side of her with the most room, so the view starts low behind her rather than steep over a
    /// wardrobe or a table she is turned away from.
    /// </summary>
    public void PlaceBehind(Vector3 feet, float facing)
    {
        var yaw = View?.BestHeading(feet, facing) ?? facing;
        PlaceAt(feet, EulerDegrees.ToQuaternion(0f, yaw, 0f));
    }

    protected override void FollowTarget(float deltaTime)
    {
        if (m_Target == null)
        {
            return;
        }

        var t = Fraction(deltaTime * m_MoveSpeed);
        Transform.Position = Vector3.Lerp(Transform.Position, m_Target.Position, t);
        m_Cam.LocalPosition = Vector3.Lerp(m_Cam.LocalPosition, new Vector3(Side, -Height, -Distance), t);
    }

    void HandleRotationMovement()
    {
        if (Clock.TimeScale < float.Epsilon)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        m_LookAngle = focus ? Transform.LocalEulerAngles.Y : m_LookAngle + (x * m_TurnSpeed);
        m_TransformTargetRot = EulerDegrees.ToQuaternion(xRotationAnglePivot, m_LookAngle, 0f);
        m_Cam.LocalRotation = EulerDegrees.ToQuaternion(xRotationAngleCam, 0f, 0f);
        if (focus && focusTarget != null)
        {
            LookAtFocus(dt);
            return;
        }

        if (PlayerLock && m_Target != null)
        {
            m_Target.Rotation = Quaternion.Slerp(m_Target.Rotation, YawOf(Transform.Rotation) * PlayerOffset, Fraction(dt * PlayerLockSpeed));
        }

        (x, y) = OrbitInput.Read(Mobile, x, y);
        UpdateTilt();
        m_PivotTargetRot = EulerDegrees.ToQuaternion(m_TiltAngle, m_PivotEulers.Y, m_PivotEulers.Z);
        ApplyRotations(dt);
        View?.Turned();
    }

    void LookAtFocus(float dt)
    {
        var towards = focusTarget!.Position - Transform.Position;
        if (towards.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, LookRotation.Towards(towards, Vector3.UnitY), Fraction(PlayerLockSpeed * dt));
        }

        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).LocalRotation = EulerDegrees.ToQuaternion(xRotationAnglePivot, 0f, 0f);
        }

        if (PlayerLock && m_Target != null)
        {
            m_Target.Rotation = YawOf(Transform.Rotation);
        }
    }

    void UpdateTilt()
    {
        if (m_VerticalAutoReturn)
        {
            m_TiltAngle = y > 0 ? float.Lerp(0f, -m_TiltMin, y) : float.Lerp(0f, m_TiltMax, -y);
            return;
        }

        m_TiltAngle = Math.Clamp(m_TiltAngle - (y * m_TurnSpeed), -m_TiltMin, m_TiltMax);
    }

    void ApplyRotations(float dt)
    {
        if (m_TurnSmoothing > 0)
        {
            var t = Fraction(m_TurnSmoothing * dt);
            m_Pivot.LocalRotation = Quaternion.Slerp(m_Pivot.LocalRotation, m_PivotTargetRot, t);
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, m_TransformTargetRot, t);
            return;
        }

        m_Pivot.LocalRotation = m_PivotTargetRot;
        Transform.LocalRotation = m_TransformTargetRot;
    }

    /// <summary>The heading of a rotation: its x and z parts dropped.</summary>
    internal static Quaternion YawOf(Quaternion q) => Quaternion.Normalize(new Quaternion(0f, q.Y, 0f, q.W));

    static float Fraction(float t) => Math.Clamp(t, 0f, 1f);
}
