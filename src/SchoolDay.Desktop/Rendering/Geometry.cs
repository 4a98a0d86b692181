using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Triangles on the CPU, in world conventions (+Z forward), before upload.</summary>
public sealed class Geometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public Vector3[] Vertices { get; } = vertices;

    public Vector3[] Normals { get; } = normals;

    public Vector2[] Uvs { get; } = uvs;

    public int[] Indices { get; } = indices;

    /// <summary>Each vertex's own surface (colour, gloss and glow packed as the lit programs read it), or none when a material gives it.</summary>
    public Vector4[]? Surfaces { get; init; }

    /// <summary>
    /// The view mirrors Z, which turns windings around; each triangle is put in the order the mirrored
    /// view draws as front-facing, judged by its own vertex normals, so meshes made either way round show.
    /// </summary>
    public void OrientForMirroredView()
    {
        for (var t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            var n = Normals[a] + Normals[b] + Normals[c];
            if (Vector3.Dot(face, n) > 0f)
            {
                Indices[t + 1] = c;
                Indices[t + 2] = b;
            }
        }
    }

    /// <summary>
    /// A copy in which vertices that <paramref name="use"/> can't tell apart are one (a lathe's seam
    /// and poles, a box's corners in a depth map, the faces of neighbouring pieces that meet), and the
    /// triangles that welding leaves without area are gone. The triangles keep their order and winding.
    /// </summary>
    public Geometry Welded(MeshUse use)
    {
        var first = new Dictionary<VertexKey, int>(Vertices.Length);
        var map = new int[Vertices.Length];
        var kept = new List<int>(Vertices.Length);
        for (var i = 0; i < Vertices.Length; i++)
        {
            var key = Key(i, use);
            if (!first.TryGetValue(key, out var at))
            {
                first[key] = at = kept.Count;
                kept.Add(i);
            }

            map[i] = at;
        }

        var indices = new List<int>(Indices.Length);
        for (var t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = map[Indices[t]], b = map[Indices[t + 1]], c = map[Indices[t + 2]];
            if (a != b && b != c && a != c)
            {
                indices.AddRange([a, b, c]);
            }
        }

        return new Geometry([.. kept.Select(i => Vertices[i])], [.. kept.Select(i => Normals[i])], [.. kept.Select(i => i < Uvs.Length ? Uvs[i] : Vector2.Zero)], [.. indices])
        {
            Surfaces = Surfaces is { } s ? [.. kept.Select(i => s[i])] : null,
        };
    }

    /// <summary>What tells vertex <paramref name="i"/> apart for <paramref name="use"/>: positions closer than a hundredth of a millimetre are one.</summary>
    VertexKey Key(int i, MeshUse use)
    {
        static (int, int, int) Snap(Vector3 v, float step) => ((int)MathF.Round(v.X / step), (int)MathF.Round(v.Y / step), (int)MathF.Round(v.Z / step));
        var position = Snap(Vertices[i], 1e-5f);
        if (use == MeshUse.Depth)
        {
            return new(position, default, default, default);
        }

        var uv = use == MeshUse.Textured && i < Uvs.Length ? ((int)MathF.Round(Uvs[i].X * 1e4f), (int)MathF.Round(Uvs[i].Y * 1e4f)) : default;
        return new(position, Snap(Normals[i], 1e-4f), uv, Surfaces?[i] ?? default);
    }

    readonly record struct VertexKey((int, int, int) Position, (int, int, int) Normal, (int, int) Uv, Vector4 Surface);

    /// <summary>The sphere around the vertices' bounding box, in the geometry's own space.</summary>
    public (Vector3 Centre, float Radius) Bounds()
    {
        if (Vertices.Length == 0)
        {
            return (Vector3.Zero, 0f);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return ((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }
}
