using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged by material within square cells of the ground, so a big
/// world still culls by the part in view. Built when a scene comes in; rebuilt when a member is
/// hidden or changed, which static content rarely does.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    readonly List<StaticBatch> batches = [];
    const float CellSize = 20f;
    readonly HashSet<MeshRenderer> members = [];
    bool stale = true;

    public IReadOnlyList<StaticBatch> Batches => batches;

    public bool Contains(MeshRenderer r) => members.Contains(r);

    public void Invalidate() => stale = true;

    public void Refresh(MeshLibrary meshes)
    {
        if (!stale && batches.TrueForAll(b => b.StillValid()))
        {
            return;
        }

        Dispose();
        stale = false;
        var found = SceneObject.FindComponents<MeshRenderer>().Where(r => r.Static && r.IsActiveAndEnabled && r.Material.Color.A >= 0.99f);
        foreach (var set in found.GroupBy(r => (r.Material, r.CastShadows, r.ReceiveShadows, Cell(r))))
        {
            var list = set.ToList();
            batches.Add(new StaticBatch(set.Key.Material, set.Key.CastShadows, set.Key.ReceiveShadows, list, meshes));
            members.UnionWith(list);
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
        members.Clear();
    }
}
