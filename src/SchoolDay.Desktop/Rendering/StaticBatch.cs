using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Static renderers of one shadow setting merged into one mesh in world space, in two copies: a near
/// one where each piece gets triangles by its size, and a far one a level coarser with the smallest
/// pieces left out. Textured pieces merge by material; flat-coloured ones of every colour merge
/// together, each vertex carrying its piece's surface, so a room's furniture is one draw.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    /// <summary>From how far off (to the batch's bounding sphere) the far copy is drawn.</summary>
    public const float FarFrom = 16f;

    public StaticBatch(StaticBatchKey key, IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms)
    {
        Key = key;
        Members = [.. renderers];
        Reaches = RoomsReached(renderers, meshes, rooms);
        Gpu = new GpuMesh(Merge(renderers, meshes, DetailLevels.ForProp, baked: key.Material == null));
        Far = new GpuMesh(Merge(renderers, meshes, DetailLevels.ForFarProp, baked: key.Material == null));
        Depth = Far;
    }

    public StaticBatchKey Key { get; }

    /// <summary>The renderers merged, in the order their vertices were.</summary>
    public IReadOnlyList<MeshRenderer> Members { get; }

    /// <summary>The members' shared material, or none when their vertices carry their own surfaces.</summary>
    public Material? Material => Key.Material;

    public bool CastShadows => Key.CastShadows;

    public bool ReceiveShadows => Key.ReceiveShadows;

    /// <summary>The rooms (boxes in world space) some member reaches into, and so is seen from inside whatever its walls hide.</summary>
    public IReadOnlyList<(Vector3 Min, Vector3 Max)> Reaches { get; }

    /// <summary>The near copy, whose bounds are the batch's.</summary>
    public GpuMesh Gpu { get; }

    public GpuMesh Far { get; }

    /// <summary>The far copy for the depth maps, whose vertices are one wherever their positions are.</summary>
    public GpuMesh Depth { get; }

    /// <summary>The copy to draw for a camera at <paramref name="eye"/>.</summary>
    public GpuMesh For(Vector3 eye) => Vector3.Distance(eye, Gpu.Centre) - Gpu.Radius > FarFrom ? Far : Gpu;

    /// <summary>The <paramref name="rooms"/> some renderer's mesh reaches into, wherever its position lies.</summary>
    public static List<(Vector3 Min, Vector3 Max)> RoomsReached(IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms)
    {
        var boxes = renderers.Select(r => Box(r, meshes)).ToList();
        return [.. rooms.Where(room => boxes.Exists(b => Overlap(b, room)))];
    }

    /// <summary>The member's box in world space, around its mesh turned and scaled.</summary>
    static (Vector3 Min, Vector3 Max) Box(MeshRenderer r, MeshLibrary meshes)
    {
        var g = meshes.Geometry(r.Mesh);
        var world = r.Transform.LocalToWorld;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var v in g.Vertices)
        {
            var p = Vector3.Transform(v, world);
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }

        return (min, max);
    }

    static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>
    /// The members in world space, each at the level <paramref name="budget"/> gives its size (none
    /// when it says hidden), with each vertex's surface when <paramref name="baked"/>.
    /// </summary>
    public static Geometry Merge(IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes, Func<float, int> budget, bool baked)
    {
        var b = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var surfaces = new List<Vector4>();
        var idx = new List<int>();
        foreach (var r in renderers)
        {
            var world = r.Transform.LocalToWorld;
            var (_, radius) = meshes.Bounds(r.Mesh);
            var level = budget(radius * ViewMath.Scale(world));
            if (level == DetailLevels.Hidden)
            {
                continue;
            }

            var g = meshes.Geometry(r.Mesh, level);
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var start = b.Count;
            if (baked)
            {
                surfaces.AddRange(Enumerable.Repeat(LitShaders.Surface(r.Material), g.Vertices.Length));
            }

            for (var i = 0; i < g.Vertices.Length; i++)
            {
                b.Add(Vector3.Transform(g.Vertices[i], world));
                n.Add(Vector3.Normalize(Vector3.TransformNormal(g.Normals[i], normalMatrix)));
                uv.Add(g.Uvs[i]);
            }

            foreach (var i in g.Indices)
            {
                idx.Add(i + start);
            }
        }

        var merged = new Geometry([.. b], [.. n], [.. uv], [.. idx]) { Surfaces = baked ? [.. surfaces] : null };
        merged.OrientForMirroredView();
        return merged;
    }

    public void Dispose()
    {
        Gpu.Dispose();
        Far.Dispose();
        if (Depth != Far)
        {
            Depth.Dispose();
        }
    }
}
