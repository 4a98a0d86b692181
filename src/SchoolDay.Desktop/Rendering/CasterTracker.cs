using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Sorts the shadow casters that aren't merged into static batches into still ones, which go into
/// the kept still map, and moving ones, drawn each frame. A caster counts as still from the frame
/// it appears (most never move: walls, furniture) until its pose or mesh changes; a moving one
/// counts as still again once it has kept its pose for <see cref="SettleFrames"/> frames.
/// <see cref="Version"/> moves on whenever the still set changes, which is when the still map must
/// be drawn again.
/// </summary>
public sealed class CasterTracker
{
    public const int SettleFrames = 30;

    readonly Dictionary<MeshRenderer, Entry> entries = [];
    readonly List<MeshRenderer> gone = [];
    int frame;

    sealed class Entry
    {
        public Matrix4x4 World;
        public Mesh? Mesh;
        public int Unchanged;
        public bool Still = true;
        public int Seen;
    }

    public int Version { get; private set; }

    /// <summary>Notes the caster's pose this frame and says whether it belongs in the still map.</summary>
    public bool IsStill(MeshRenderer r, in Matrix4x4 world)
    {
        if (!entries.TryGetValue(r, out var e))
        {
            entries[r] = new Entry { World = world, Mesh = r.Mesh, Seen = frame };
            Version++;
            return true;
        }

        e.Seen = frame;
        if (e.World != world || e.Mesh != r.Mesh)
        {
            (e.World, e.Mesh, e.Unchanged) = (world, r.Mesh, 0);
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
        foreach (var (r, e) in entries)
        {
            if (e.Seen != frame)
            {
                gone.Add(r);
                if (e.Still)
                {
                    Version++;
                }
            }
        }

        foreach (var r in gone)
        {
            entries.Remove(r);
        }

        gone.Clear();
        frame++;
    }

    /// <summary>A new scene: every caster is met anew.</summary>
    public void Clear()
    {
        entries.Clear();
        Version++;
    }
}
