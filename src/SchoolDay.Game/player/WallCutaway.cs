using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// Hides what stands between the rig's pivot and its camera. The wall protection stops at half a
/// metre, so with the girl backed against a wall the camera ends up behind it, and its outer face
/// would fill the view; rooms stay readable with that wall left out until the camera is clear.
/// What hangs on the wall without a collider (posters, curtains, frames) is cut off by moving the
/// camera's near plane past the wall's inner face meanwhile. A wall left out still casts its shadow,
/// so the room's light doesn't change as it goes; ceilings are cut away while the camera is above them.
/// </summary>
public sealed class WallCutaway : Component
{
    /// <summary>The layers whose pieces may be left out; floors stay.</summary>
    public int HideMask = Layers.Everything;

    public string dontHideTag = TargetFollower.PlayerTag;

    /// <summary>How far past the wall's inner face the near plane goes.</summary>
    public float NearPastWall = 0.05f;

    readonly HashSet<MeshRenderer> hidden = [];

    readonly HashSet<MeshRenderer> blocking = [];

    Ceiling[] ceilings = [];

    OrbitCamera rig = null!;

    Camera view = null!;

    float ownNear;

    protected override void OnCreate()
    {
        rig = GetComponent<OrbitCamera>()!;
        view = GetComponentInChildren<Camera>(includeInactive: true)!;
        ownNear = view.Near;
    }

    public IReadOnlyCollection<MeshRenderer> Hidden => hidden;

    /// <summary>
    /// Takes what could be cut away out of the merged static batches before the first frame is
    /// drawn: hiding a batched piece later merges its batch again, a stall of tens of milliseconds.
    /// </summary>
    protected override void OnStart()
    {
        ceilings = SceneObject.FindComponents<Ceiling>().ToArray();
        foreach (var c in SceneObject.FindComponents<Collider>().Where(c => !c.IsTrigger && (HideMask & (1 << c.SceneObject.Layer)) != 0))
        {
            foreach (var r in c.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                r.Static = false;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        // a focus steers the camera off the rig, where the line from the pivot means nothing
        view.Near = MathF.Max(ownNear, rig.Enabled ? FindBlocking() : Clear());
        // plain loops: this runs every frame, and a LINQ pass would allocate each time
        foreach (var r in hidden)
        {
            if (!blocking.Contains(r))
            {
                r.ShadowsOnly = false;
            }
        }

        hidden.IntersectWith(blocking);
        foreach (var r in blocking)
        {
            if (!r.ShadowsOnly)
            {
                // one made after the start would rebuild the batches each time it comes and goes
                r.Static = false;
                r.ShadowsOnly = true;
                hidden.Add(r);
            }
        }

        var height = view.Transform.Position.Y;
        foreach (var c in ceilings)
        {
            c.ShowTo(height);
        }
    }

    protected override void OnDisabled()
    {
        view.Near = ownNear;
        foreach (var r in hidden)
        {
            r.ShadowsOnly = false;
        }

        hidden.Clear();
    }

    float Clear()
    {
        blocking.Clear();
        return 0f;
    }

    /// <summary>Collects the renderers in the way; returns how far from the camera the nearest wall face is, or 0.</summary>
    float FindBlocking()
    {
        blocking.Clear();
        var from = rig.m_Pivot.Position;
        var towards = rig.m_Cam.Position - from;
        var length = towards.Length();
        if (length < 1e-4f)
        {
            return 0f;
        }

        var near = 0f;

        // a thin line, so walls beside the view stay
        foreach (var hit in PhysicsQuery.RaycastAll(from, towards / length, length, HideMask, includeTriggers: false))
        {
            // the wall the protection rests the camera on is behind it, not in the way
            var inTheWay = hit.Distance < length - 0.02f;
            if (inTheWay && hit.Body?.SceneObject.Tag != dontHideTag && hit.Collider.SceneObject.Tag != dontHideTag)
            {
                near = MathF.Max(near, length - hit.Distance + NearPastWall);
                blocking.UnionWith(hit.Collider.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled && (!r.ShadowsOnly || hidden.Contains(r))));
            }
        }

        return near;
    }
}
