using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Geometry uploaded to the GPU. raylib indexes with 16 bits, so big geometry is split into parts.</summary>
public sealed class GpuMesh : IDisposable
{
    const int MaxVertices = 65535;
    readonly List<Raylib_cs.Mesh> parts = [];

    public GpuMesh(Geometry geometry)
    {
        var (centre, radius) = geometry.Bounds();
        Centre = centre;
        Radius = radius;
        foreach (var (vertices, indices) in Split(geometry))
        {
            parts.Add(Upload(geometry, vertices, indices));
            Triangles += indices.Count / 3;
        }
    }

    public Vector3 Centre { get; }

    public float Radius { get; }

    public IReadOnlyList<Raylib_cs.Mesh> Parts => parts;

    /// <summary>Triangles in all parts, for the frame's count.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Cuts the triangle list into runs that each use at most 65535 distinct vertices: each run's
    /// source vertices, and its triangles indexing into them.
    /// </summary>
    public static IEnumerable<(List<int> Vertices, List<ushort> Indices)> Split(Geometry g)
    {
        var whole = g.Indices.Length / 3 * 3;
        if (g.Vertices.Length <= MaxVertices)
        {
            yield return ([.. Enumerable.Range(0, g.Vertices.Length)], [.. g.Indices.Take(whole).Select(i => (ushort)i)]);
            yield break;
        }

        // each source vertex's index in the part being cut, valid while its stamp is that part's
        var local = new ushort[g.Vertices.Length];
        var stamp = new int[g.Vertices.Length];
        var part = 1;
        var vertices = new List<int>();
        var indices = new List<ushort>();
        for (var t = 0; t < whole; t += 3)
        {
            if (vertices.Count > MaxVertices - 3)
            {
                yield return (vertices, indices);
                (vertices, indices) = ([], []);
                part++;
            }

            for (var k = 0; k < 3; k++)
            {
                var source = g.Indices[t + k];
                if (stamp[source] != part)
                {
                    (stamp[source], local[source]) = (part, (ushort)vertices.Count);
                    vertices.Add(source);
                }

                indices.Add(local[source]);
            }
        }

        if (indices.Count > 0)
        {
            yield return (vertices, indices);
        }
    }

    static unsafe Raylib_cs.Mesh Upload(Geometry g, List<int> vertices, List<ushort> indices)
    {
        var mesh = new Raylib_cs.Mesh(vertices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (g.Surfaces != null)
        {
            mesh.AllocTangents();
        }

        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < vertices.Count; i++)
        {
            var s = vertices[i];
            pos[i] = g.Vertices[s];
            nor[i] = g.Normals[s];
            uv[i] = s < g.Uvs.Length ? g.Uvs[s] : Vector2.Zero;
        }

        if (g.Surfaces is { } surfaces)
        {
            var surface = mesh.TangentsAs<Vector4>();
            for (var i = 0; i < vertices.Count; i++)
            {
                surface[i] = surfaces[vertices[i]];
            }
        }

        var ind = mesh.IndicesAs<ushort>();
        for (var i = 0; i < indices.Count; i++)
        {
            ind[i] = indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        KeepIndicesOnly(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Lets go of an uploaded mesh's CPU copy: drawing reads the GPU buffers only, so it would double
    /// the memory. The indices stay, as raylib draws indexed only while it holds them.
    /// </summary>
    public static unsafe void KeepIndicesOnly(ref Raylib_cs.Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Tangents = null;
    }

    public void Dispose()
    {
        foreach (var p in parts)
        {
            Raylib.UnloadMesh(p);
        }

        parts.Clear();
    }
}
