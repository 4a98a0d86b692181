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
