using System.Numerics;
using SchoolDay.Platform.Geometry;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>Keeps the rig's camera on the pivot's side of the nearest wall, easing in fast and back out slowly.</summary>
public sealed class CameraWallProtector : Component
{
    public float clipMoveTime = 0.05f;

    public float returnTime = 0.4f;

    public float sphereCastRadius = 0.1f;

    public bool visualiseInEditor;

    public float closestDistance = 0.5f;

    public string dontClipTag = "Player";

    public Transform m_Cam = null!;

    public Transform m_Pivot = null!;

    public float m_OriginalDist;

    public float m_MoveVelocity;

    public float m_CurrentDist;

    public Ray m_Ray;

    public RayHit[] m_Hits = [];

    public RayHitComparer m_RayHitComparer = new();

    public bool protecting { get; private set; }

    // what keeps her in view takes the camera from here, in this order whatever the frame's order
    ClearView? view;

    protected override void OnStart()
    {
        m_Cam = GetComponentInChildren<Camera>(includeInactive: true)!.Transform;
        m_Pivot = m_Cam.Parent!;
        m_CurrentDist = Vector3.Distance(m_Cam.Position, m_Pivot.Position);
        // an orbit rig may have been settled in front of a wall already: its own distance is the one to go back out to
        m_OriginalDist = GetComponent<OrbitCamera>() is { Distance: > 0f } orbit ? orbit.Distance : m_CurrentDist;
        view = GetComponent<ClearView>();
    }

    protected override void OnLateUpdate()
    {
        var targetDist = m_OriginalDist;
        m_Ray = new Ray(m_Pivot.Position + (m_Pivot.Forward * sphereCastRadius), -m_Pivot.Forward);
        m_Hits = Probe();
        Array.Sort(m_Hits, m_RayHitComparer);
        protecting = NearestWall(ref targetDist);
        var smoothTime = m_CurrentDist > targetDist ? clipMoveTime : returnTime;
        m_CurrentDist = SmoothDamp.Towards(m_CurrentDist, targetDist, ref m_MoveVelocity, smoothTime, Clock.DeltaTime);
        m_CurrentDist = Math.Clamp(m_CurrentDist, closestDistance, m_OriginalDist);
        m_Cam.LocalPosition = new Vector3(0f, 0f, -m_CurrentDist);
        view?.Protected();
    }

    RayHit[] Probe()
    {
        var touching = PhysicsQuery.OverlapSphere(m_Ray.Origin, sphereCastRadius, includeTriggers: false).Any(c => !Ignored(c));
        if (touching)
        {
            // already inside something: step further forward and use a thin ray instead
            m_Ray = m_Ray with { Origin = m_Ray.Origin + (m_Pivot.Forward * sphereCastRadius) };
            return PhysicsQuery.RaycastAll(m_Ray, m_OriginalDist - sphereCastRadius);
        }

        return PhysicsQuery.SphereCastAll(m_Ray.Origin, sphereCastRadius, m_Ray.Direction, m_OriginalDist + sphereCastRadius);
    }

    bool NearestWall(ref float targetDist)
    {
        var nearest = float.PositiveInfinity;
        var found = false;
        foreach (var hit in m_Hits)
        {
            if (hit.Distance < nearest && !hit.Collider.IsTrigger && !Ignored(hit.Collider))
            {
                nearest = hit.Distance;
                targetDist = -m_Pivot.InverseTransformPoint(hit.Point).Z;
                found = true;
            }
        }

        return found;
    }

    bool Ignored(Collider c) => c.AttachedBody is { } body && body.SceneObject.Tag == dontClipTag;
}
