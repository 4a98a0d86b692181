using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// Fades the followed girl out while the wall protection has brought the camera up against her
/// head, so the room stays in view instead of the inside of her hair; she fades back in as the
/// camera eases out. Her renderers get their own see-through copies of their materials meanwhile,
/// since the materials are shared with other characters.
/// </summary>
public sealed class CloseCameraFade : Component
{
    /// <summary>Nearer than this to her head the camera sees none of her.</summary>
    public float HiddenWithin = 0.6f;

    /// <summary>Over this much more distance she fades from hidden to whole.</summary>
    public float FadeBand = 0.25f;

    readonly List<(MeshRenderer Renderer, Material Own, bool WasEnabled)> faded = [];

    readonly Dictionary<Material, Material> seeThrough = [];

    OrbitCamera rig = null!;

    Transform? fadedTarget;

    readonly ViewedBody body = new();

    protected override void OnCreate() => rig = GetComponent<OrbitCamera>()!;

    /// <summary>How much of her shows: 1 whole, 0 hidden.</summary>
    public float Opacity { get; private set; } = 1f;

    protected override void OnLateUpdate()
    {
        // a focus puts the camera where a scene wants it, close to her face on purpose
        var target = rig.Enabled ? rig.m_Target : null;
        Opacity = target == null ? 1f : Math.Clamp((Vector3.Distance(rig.m_Cam.Position, body.Head(target)) - HiddenWithin) / FadeBand, 0f, 1f);
        if (target != fadedTarget || Opacity >= 1f)
        {
            Restore();
        }

        if (target != null && Opacity < 1f)
        {
            Fade(target);
        }
    }

    protected override void OnDisabled() => Restore();

    void Fade(Transform target)
    {
        if (fadedTarget == null)
        {
            fadedTarget = target;
            foreach (var r in target.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                faded.Add((r, r.Material, r.Enabled));
                r.Material = SeeThrough(r.Material);
            }
        }

        foreach (var (own, copy) in seeThrough)
        {
            copy.Color = own.Color with { A = own.Color.A * Opacity };
        }

        foreach (var (r, _, wasEnabled) in faded)
        {
            // nothing at all rather than a ghost drawn over the room
            r.Enabled = wasEnabled && Opacity > 0.02f;
        }
    }

    Material SeeThrough(Material own)
    {
        if (!seeThrough.TryGetValue(own, out var copy))
        {
            seeThrough[own] = copy = own.Copy(own.Name + " (faded)");
        }

        return copy;
    }

    void Restore()
    {
        foreach (var (r, own, wasEnabled) in faded)
        {
            // a wardrobe that dressed her meanwhile has the last word
            if (r.Material == seeThrough.GetValueOrDefault(own))
            {
                r.Material = own;
            }

            r.Enabled = wasEnabled;
        }

        faded.Clear();
        fadedTarget = null;
    }
}
