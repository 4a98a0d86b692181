using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged within square cells of the ground, so a big
/// world still culls by the part in view. Built when a scene comes in; rebuilt when a member is
/// hidden or changed, which static content rarely does. The frame's scene walk reports the members
/// it meets (<see cref="Seen"/>): one that went missing was hidden or destroyed.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    readonly List<StaticBatch> batches = [];
    bool stale = true;
    int members;
    int seen;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Moves on each time the batches are rebuilt.</summary>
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

        Dispose();
        stale = false;
        Version++;
        var rooms = SceneObject.FindComponents<Light>().Where(l => l.Area != null).Select(l => l.Area!.Value).ToList();
        foreach (var (key, list) in Sets(SceneObject.FindComponents<MeshRenderer>(), meshes, rooms))
        {
            batches.Add(new StaticBatch(key, list, meshes, rooms));
            foreach (var r in list)
            {
                var slot = RenderSlot.Of(r);
                (slot.Batch, slot.BatchBuild, slot.BatchMesh, slot.BatchSurface) = (batches[^1], Version, r.Mesh, LitShaders.Surface(r.Material));
                members++;
            }
        }
    }

    /// <summary>The renderers that can be merged, by the batch each goes in.</summary>
    public static IEnumerable<(StaticBatchKey Key, List<MeshRenderer> Members)> Sets(IEnumerable<MeshRenderer> renderers, MeshLibrary meshes, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms) =>
        renderers.Where(StaticBatchKey.Mergeable)
            .GroupBy(r => StaticBatchKey.Of(r, meshes.Bounds(r.Mesh).Radius * ViewMath.Scale(r.Transform.LocalToWorld), rooms))
            .Select(set => (set.Key, set.ToList()));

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
