using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Sorts the shadow casters that aren't merged into static batches into still ones, which go into
/// the kept still map, and moving ones, drawn each frame. A caster counts as still from the frame
/// it appears (most never move: walls, furniture) until its pose or mesh changes; a moving one
/// counts as still again once it has kept its pose for <see cref="SettleFrames"/> frames.
/// <see cref="Version"/> moves on whenever the still set changes, which is when the still map must
/// be drawn again; <see cref="Moves"/> moves on whenever any caster takes a new pose or a moving one
/// goes, which is when the moving map must be. Each caster's record hangs on its renderer's slot.
/// </summary>
public sealed class CasterTracker
{
    public const int SettleFrames = 30;

    readonly List<Entry> entries = [];
    int frame;

    public sealed class Entry(CasterTracker owner, MeshRenderer renderer)
    {
        public CasterTracker Owner { get; } = owner;

        public MeshRenderer Renderer { get; } = renderer;

        public Matrix4x4 World { get; set; }

        public Mesh? Mesh { get; set; }

        public int Unchanged { get; set; }

        public bool Still { get; set; } = true;

        public int Seen { get; set; }
    }

    public int Version { get; private set; }

    public int Moves { get; private set; }

    /// <summary>Notes the caster's pose this frame and says whether it belongs in the still map.</summary>
    public bool IsStill(MeshRenderer r, in Matrix4x4 world)
    {
        var slot = RenderSlot.Of(r);
        if (slot.Caster is not { } e || e.Owner != this)
        {
            slot.Caster = e = new Entry(this, r) { World = world, Mesh = r.Mesh, Seen = frame };
            entries.Add(e);
            Version++;
            return true;
        }

        e.Seen = frame;
        if (e.World != world || e.Mesh != r.Mesh)
        {
            (e.World, e.Mesh, e.Unchanged) = (world, r.Mesh, 0);
            Moves++;
            if (e.Still)
            {
                e.Still = false;
                Version++;
            }

            return false;
        }

        if (!e.Still && ++e.Unchanged >= SettleFrames)
        {
            e.Still = true;
            Version++;
        }

        return e.Still;
    }

    /// <summary>After the frame's casters: one not met (hidden, destroyed, no longer casting) leaves; a still one leaving changes the still set.</summary>
    public void EndFrame()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Seen == frame)
            {
                continue;
            }

            if (e.Still)
            {
                Version++;
            }
            else
            {
                Moves++;
            }

            if (RenderSlot.Of(e.Renderer).Caster == e)
            {
                RenderSlot.Of(e.Renderer).Caster = null;
            }

            entries[i] = entries[^1];
            entries.RemoveAt(entries.Count - 1);
        }

        frame++;
    }

    /// <summary>A new scene: every caster is met anew.</summary>
    public void Clear()
    {
        foreach (var e in entries)
        {
            RenderSlot.Of(e.Renderer).Caster = null;
        }

        entries.Clear();
        Version++;
    }
}
