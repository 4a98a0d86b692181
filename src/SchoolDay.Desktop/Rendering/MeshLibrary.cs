using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// CPU and GPU copies of the model's meshes: primitives are built once, generated meshes are
/// uploaded again whenever their version moves on.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly Dictionary<Mesh, Entry> entries = [];

    sealed class Entry(int version, Geometry geometry)
    {
        public int Version { get; } = version;

        public Geometry Geometry { get; } = geometry;

        public GpuMesh? Gpu { get; set; }
    }

    public Geometry Geometry(Mesh mesh) => Get(mesh).Geometry;

    public GpuMesh Gpu(Mesh mesh)
    {
        var e = Get(mesh);
        return e.Gpu ??= new GpuMesh(e.Geometry);
    }

    Entry Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            return e;
        }

        e?.Gpu?.Dispose();
        var made = new Entry(mesh.Version, Copy(mesh));
        entries[mesh] = made;
        return made;
    }

    static Geometry Copy(Mesh mesh)
    {
        if (mesh.Shape != PrimitiveShape.None)
        {
            return PrimitiveGeometry.Build(mesh.Shape);
        }

        var g = new Geometry([.. mesh.Vertices], [.. mesh.Normals], [.. mesh.Uvs], [.. mesh.Indices]);
        g.OrientForMirroredView();
        return g;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            e.Gpu?.Dispose();
        }

        entries.Clear();
    }
}
