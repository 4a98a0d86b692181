using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged within square cells of the ground, so a big
/// world still culls by the part in view. Built when a scene comes in; when a member is hidden or
/// changed (a wall cut away, a prop picked up) the statics are grouped again, which is cheap, and
/// only the batches whose members differ are merged again, which is not: a wall cut away as the
/// camera passes costs its room's batch, not the street's. The frame's scene walk reports the
/// members it meets (<see cref="Seen"/>): one that went missing was hidden or destroyed.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    List<StaticBatch> batches = [];
    List<(Vector3 Min, Vector3 Max)> rooms = [];
    bool stale = true;
    int members;
    int seen;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Moves on each time some batch is built or let go, so the still shadow map is drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>True when <paramref name="r"/> is drawn by a batch; notes it as met this frame.</summary>
    public bool Seen(MeshRenderer r)
    {
        if (r.HostSlot is not RenderSlot { Batch: { } batch } slot || slot.BatchBuild != Version)
        {
            return false;
        }

        seen++;
        if (!batch.Key.StillHolds(r, slot.BatchMesh!, slot.BatchSurface))
        {
            stale = true;
        }

        return true;
    }

    /// <summary>After the walk: a member not met this frame means the batches are out of date.</summary>
    public void EndWalk()
    {
        stale |= seen != members;
        seen = 0;
    }

    public void Invalidate() => stale = true;

    public void Refresh(MeshLibrary meshes)
    {
        if (!stale)
        {
            return;
        }

        stale = false;
        var now = SceneObject.FindComponents<Light>().Where(l => l.Area != null).Select(l => l.Area!.Value).ToList();
        if (!now.SequenceEqual(rooms))
        {
            // a batch's rooms are indices into this list and the rooms it reaches were found in it
            Dispose();
            rooms = now;
        }

        var plan = Plan(batches.Select(b => (b.Key, b.Members)).ToList(), Sets(SceneObject.FindComponents<MeshRenderer>(), meshes, rooms));
        var next = new List<StaticBatch>(plan.Count);
        var kept = new HashSet<StaticBatch>();
        foreach (var (key, list, standing) in plan)
        {
            next.Add(standing >= 0 ? batches[standing] : new StaticBatch(key, list, meshes, rooms));
            kept.Add(next[^1]);
        }

        var gone = batches.Where(b => !kept.Contains(b)).ToList();
        if (gone.Count > 0 || plan.Exists(p => p.Standing < 0))
        {
            Version++;
        }

        foreach (var b in gone)
        {
            b.Dispose();
        }

        batches = next;
        Stamp();
    }

    /// <summary>Ties every member's slot to its batch of this build, the kept ones' too, as <see cref="Seen"/> goes by the build number.</summary>
    void Stamp()
    {
        members = 0;
        foreach (var batch in batches)
        {
            Stamp(batch.Members, batch, Version);
            members += batch.Members.Count;
        }
    }

    /// <summary>Notes on each member's slot the batch and build that draw it, and its mesh and surface as merged.</summary>
    public static void Stamp(IEnumerable<MeshRenderer> merged, StaticBatch? batch, int build)
    {
        foreach (var r in merged)
        {
            var slot = RenderSlot.Of(r);
            (slot.Batch, slot.BatchBuild, slot.BatchMesh, slot.BatchSurface) = (batch, build, r.Mesh, LitShaders.Surface(r.Material));
        }
    }

    /// <summary>The renderers that can be merged, by the batch each goes in.</summary>
    public static IEnumerable<(StaticBatchKey Key, List<MeshRenderer> Members)> Sets(IEnumerable<MeshRenderer> renderers, MeshLibrary meshes, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms) =>
        renderers.Where(StaticBatchKey.Mergeable)
            .GroupBy(r => StaticBatchKey.Of(r, meshes.Bounds(r.Mesh).Radius * ViewMath.Scale(r.Transform.LocalToWorld), rooms))
            .Select(set => (set.Key, set.ToList()));

    /// <summary>
    /// The new <paramref name="sets"/>, each with the index of the <paramref name="standing"/> batch
    /// that already merges exactly its members as they still are, or -1 where it must be merged anew.
    /// </summary>
    public static List<(StaticBatchKey Key, List<MeshRenderer> Members, int Standing)> Plan(IReadOnlyList<(StaticBatchKey Key, IReadOnlyList<MeshRenderer> Members)> standing, IEnumerable<(StaticBatchKey Key, List<MeshRenderer> Members)> sets)
    {
        var byKey = new Dictionary<StaticBatchKey, int>();
        for (var i = 0; i < standing.Count; i++)
        {
            byKey[standing[i].Key] = i;
        }

        return [.. sets.Select(s => (s.Key, s.Members, byKey.TryGetValue(s.Key, out var i) && Holds(s.Key, standing[i].Members, s.Members) ? i : -1))];
    }

    /// <summary>Same members in the same order (the merged vertices follow it), each still as it was merged.</summary>
    static bool Holds(StaticBatchKey key, IReadOnlyList<MeshRenderer> was, List<MeshRenderer> now) =>
        was.SequenceEqual(now) && now.TrueForAll(r => r.HostSlot is RenderSlot { BatchMesh: { } mesh } slot && key.StillHolds(r, mesh, slot.BatchSurface));

    public void Dispose()
    {
        foreach (var b in batches)
        {
            b.Dispose();
        }

        batches.Clear();
        members = 0;
    }
}
