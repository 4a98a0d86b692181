using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// One mesh's CPU and GPU copies at each detail level, made on first use: primitives are built
/// per level, a generated mesh's levels are its own low-detail copies (sharing one upload where it
/// has none).
/// </summary>
public sealed class MeshEntry(Mesh mesh)
{
    readonly Geometry?[] geometry = new Geometry?[DetailLevels.Coarsest + 1];
    readonly Geometry?[][] welded = [.. Enum.GetValues<MeshUse>().Select(_ => new Geometry?[DetailLevels.Coarsest + 1])];
    readonly GpuMesh?[][] gpu = [.. Enum.GetValues<MeshUse>().Select(_ => new GpuMesh?[DetailLevels.Coarsest + 1])];
    (Vector3 Centre, float Radius)? bounds;
    bool released;

    public Mesh Mesh { get; } = mesh;

    /// <summary>The mesh's version these copies were made from.</summary>
    public int Version { get; } = mesh.Version;

    /// <summary>Whether these copies still stand for the mesh: not let go of, and of its version.</summary>
    public bool Current => !released && Version == Mesh.Version;

    /// <summary>The bounding sphere in the mesh's own space, at full detail.</summary>
    public (Vector3 Centre, float Radius) Bounds => bounds ??= Geometry(0).Bounds();

    public Geometry Geometry(int level)
    {
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        return geometry[level] ??= Copy(level);
    }

    /// <summary>The geometry at <paramref name="level"/> with every vertex <paramref name="use"/> can't tell apart shared.</summary>
    public Geometry Welded(int level, MeshUse use)
    {
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        return welded[(int)use][level] ??= Geometry(level).Welded(use);
    }

    /// <summary>The upload at <paramref name="level"/> for <paramref name="use"/>, with every vertex that use can't tell apart shared.</summary>
    public GpuMesh Gpu(int level, MeshUse use = MeshUse.Textured)
    {
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        var copies = gpu[(int)use];
        if (copies[level] is { } made)
        {
            return made;
        }

        if (Mesh.Shape == PrimitiveShape.None && level > 0 && Source(level - 1) == Source(level))
        {
            return copies[level] = Gpu(level - 1, use);
        }

        return copies[level] = new GpuMesh(Welded(level, use));
    }

    /// <summary>The generated mesh drawn at <paramref name="level"/>: the low-detail copy that many steps down, or the coarsest there is.</summary>
    Mesh Source(int level)
    {
        var m = Mesh;
        for (var i = 0; i < level && m.LowDetail != null; i++)
        {
            m = m.LowDetail;
        }

        return m;
    }

    Geometry Copy(int level)
    {
        if (Mesh.Shape != PrimitiveShape.None)
        {
            return PrimitiveGeometry.Build(Mesh.Shape, level);
        }

        var m = Source(level);
        var g = new Geometry([.. m.Vertices], [.. m.Normals], [.. m.Uvs], [.. m.Indices]);
        g.OrientForMirroredView();
        return g;
    }

    public void Release()
    {
        released = true;
        foreach (var g in gpu.SelectMany(copies => copies).Distinct())
        {
            g?.Dispose();
        }
    }
}
