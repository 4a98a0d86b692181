using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// CPU and GPU copies of the model's meshes at each detail level: primitives are built once per
/// level, a generated mesh's levels are its own low-detail copies, and generated meshes are
/// uploaded again whenever their version moves on.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly Dictionary<Mesh, Entry> entries = [];

    sealed class Entry(int version)
    {
        public int Version { get; } = version;

        public Geometry?[] Geometry { get; } = new Geometry?[DetailLevels.Coarsest + 1];

        public GpuMesh?[] Gpu { get; } = new GpuMesh?[DetailLevels.Coarsest + 1];

        public (System.Numerics.Vector3 Centre, float Radius)? Bounds { get; set; }
    }

    /// <summary>The bounding sphere of the mesh in its own space, at full detail.</summary>
    public (System.Numerics.Vector3 Centre, float Radius) Bounds(Mesh mesh)
    {
        var e = Get(mesh);
        return e.Bounds ??= Geometry(mesh).Bounds();
    }

    public Geometry Geometry(Mesh mesh, int level = 0)
    {
        var e = Get(mesh);
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        return e.Geometry[level] ??= Copy(mesh, level);
    }

    public GpuMesh Gpu(Mesh mesh, int level = 0)
    {
        var e = Get(mesh);
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        if (e.Gpu[level] is { } made)
        {
            return made;
        }

        // a generated mesh without a coarser copy shares one upload between its levels
        var source = Source(mesh, level);
        if (mesh.Shape == PrimitiveShape.None && level > 0 && Source(mesh, level - 1) == source)
        {
            return e.Gpu[level] = Gpu(mesh, level - 1);
        }

        return e.Gpu[level] = new GpuMesh(Geometry(mesh, level));
    }

    Entry Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            return e;
        }

        if (e != null)
        {
            Release(e);
        }

        var made = new Entry(mesh.Version);
        entries[mesh] = made;
        return made;
    }

    /// <summary>The generated mesh drawn at <paramref name="level"/>: the low-detail copy that many steps down, or the coarsest there is.</summary>
    static Mesh Source(Mesh mesh, int level)
    {
        for (var i = 0; i < level && mesh.LowDetail != null; i++)
        {
            mesh = mesh.LowDetail;
        }

        return mesh;
    }

    static Geometry Copy(Mesh mesh, int level)
    {
        if (mesh.Shape != PrimitiveShape.None)
        {
            return PrimitiveGeometry.Build(mesh.Shape, level);
        }

        var m = Source(mesh, level);
        var g = new Geometry([.. m.Vertices], [.. m.Normals], [.. m.Uvs], [.. m.Indices]);
        g.OrientForMirroredView();
        return g;
    }

    static void Release(Entry e)
    {
        foreach (var gpu in e.Gpu.Distinct())
        {
            gpu?.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Release(e);
        }

        entries.Clear();
    }
}
