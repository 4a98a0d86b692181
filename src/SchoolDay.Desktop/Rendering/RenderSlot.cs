using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// What the renderer knows about one renderer from frame to frame, hung on the renderer itself, so
/// a frame over thousands of them makes no look-ups: its static batch, its mesh's copies and its
/// place among the shadow casters.
/// </summary>
public sealed class RenderSlot
{
    /// <summary>The batch it was merged into, for the batches' build number below, and its mesh and surface then.</summary>
    public StaticBatch? Batch { get; set; }

    public int BatchBuild { get; set; }

    public Mesh? BatchMesh { get; set; }

    /// <summary>The surface its vertices were given, when it is flat-coloured.</summary>
    public System.Numerics.Vector4 BatchSurface { get; set; }

    public CasterTracker.Entry? Caster { get; set; }

    /// <summary>A part of a built character, which takes the night's fill out of the lamps' light.</summary>
    public bool Person { get; set; }

    public static RenderSlot Of(MeshRenderer r)
    {
        if (r.HostSlot is not RenderSlot slot)
        {
            r.HostSlot = slot = new RenderSlot();
        }

        return slot;
    }
}
