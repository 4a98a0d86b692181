using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The copies of the model's meshes at each detail level; a generated mesh is copied and uploaded
/// again whenever its version moves on.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly Dictionary<Mesh, MeshEntry> entries = [];

    public Geometry Geometry(Mesh mesh, int level = 0) => Entry(mesh).Geometry(level);

    public GpuMesh Gpu(Mesh mesh, int level = 0) => Entry(mesh).Gpu(level);

    public (System.Numerics.Vector3 Centre, float Radius) Bounds(Mesh mesh) => Entry(mesh).Bounds;

    /// <summary>The renderer's mesh copies, from its slot while they are current.</summary>
    public MeshEntry Entry(MeshRenderer r)
    {
        var slot = RenderSlot.Of(r);
        if (slot.Mesh is { } e && e.Mesh == r.Mesh && e.Current)
        {
            return e;
        }

        return slot.Mesh = Entry(r.Mesh);
    }

    public MeshEntry Entry(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e) && e.Current)
        {
            return e;
        }

        e?.Release();
        return entries[mesh] = new MeshEntry(mesh);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            e.Release();
        }

        entries.Clear();
    }
}
