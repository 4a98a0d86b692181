using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged by material within square cells of the ground, so a big
/// world still culls by the part in view. Built when a scene comes in; rebuilt when a member is
/// hidden or changed, which static content rarely does. The frame's scene walk reports the members
/// it meets (<see cref="Seen"/>): one that went missing was hidden or destroyed.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    readonly List<StaticBatch> batches = [];
    const float CellSize = 20f;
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
        if (!batch.StillMatches(r, slot.BatchMesh!))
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
        var found = SceneObject.FindComponents<MeshRenderer>().Where(r => r.Static && r.IsActiveAndEnabled && !r.ShadowsOnly && !r.TwoSidedShadows && r.Material.Color.A >= 0.99f);
        foreach (var set in found.GroupBy(r => (r.Material, r.CastShadows, r.ReceiveShadows, Cell(r))))
        {
            var list = set.ToList();
            batches.Add(new StaticBatch(set.Key.Material, set.Key.CastShadows, set.Key.ReceiveShadows, list, meshes));
            foreach (var r in list)
            {
                var slot = RenderSlot.Of(r);
                (slot.Batch, slot.BatchBuild, slot.BatchMesh) = (batches[^1], Version, r.Mesh);
                members++;
            }
        }
    }

    static (int, int) Cell(MeshRenderer r)
    {
        var p = r.Transform.Position;
        return ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
    }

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
