using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The moving casters of a frame put into one mesh in world space, for a depth map: software GL
/// pays far more for each draw and each instance it sets up than for the few triangles of a
/// character's limb, so a crowd's hundreds of parts go in one draw (more only past 16-bit indices)
/// instead of one per part mesh and one run per part. Each caster's vertices are moved on the CPU,
/// positions only, and sent again each frame the map is drawn.
/// </summary>
public sealed class MergedCasters : IDisposable
{
    const int MaxVertices = 65535;
    readonly List<(Geometry Geometry, Matrix4x4 World)> casters = [];
    readonly List<Chunk> chunks = [];
    Vector3[] positions = new Vector3[1024];
    ushort[] indices = new ushort[3072];
    int drawn;

    public int Count => casters.Count;

    /// <summary>Triangles of the last merge, for the frame's count.</summary>
    public int Triangles { get; private set; }

    public void Clear() => casters.Clear();

    /// <summary>Files a caster's geometry (in its own space) at its world matrix (world conventions).</summary>
    public void Add(Geometry geometry, Matrix4x4 world) => casters.Add((geometry, world));

    /// <summary>
    /// Cuts the filed casters into runs of at most 65535 vertices and hands each to <paramref name="run"/>:
    /// its positions in world space and its triangles indexing into them, in the order they were filed.
    /// The spans are reused for the next run.
    /// </summary>
    public void Merge(RunAction run)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (g, world) in casters)
        {
            if (vertexCount + g.Vertices.Length > MaxVertices && vertexCount > 0)
            {
                run(positions.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
                (vertexCount, indexCount) = (0, 0);
            }

            Room(ref positions, vertexCount + g.Vertices.Length);
            Room(ref indices, indexCount + g.Indices.Length);
            for (var i = 0; i < g.Vertices.Length; i++)
            {
                positions[vertexCount + i] = Vector3.Transform(g.Vertices[i], world);
            }

            for (var i = 0; i < g.Indices.Length; i++)
            {
                indices[indexCount + i] = (ushort)(vertexCount + g.Indices[i]);
            }

            (vertexCount, indexCount) = (vertexCount + g.Vertices.Length, indexCount + g.Indices.Length);
        }

        if (indexCount > 0)
        {
            run(positions.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
        }
    }

    public delegate void RunAction(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices);

    static void Room<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }

    /// <summary>Draws every filed caster with <paramref name="material"/>; returns the draw calls made.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        (Triangles, drawn) = (0, 0);
        Merge((p, i) =>
        {
            if (drawn == chunks.Count)
            {
                chunks.Add(new Chunk());
            }

            var chunk = chunks[drawn++];
            // a taped frame is replayed later, when these buffers hold another frame
            var (taped, tapedIndices) = DrawTape.Recording ? (p.ToArray(), i.ToArray()) : (positions, indices);
            var (vertexCount, indexCount) = (p.Length, i.Length);
            DrawTape.Play(() => chunk.Draw(taped.AsSpan(0, vertexCount), tapedIndices.AsSpan(0, indexCount), material));
            Triangles += indexCount / 3;
        });
        return drawn;
    }

    public void Dispose()
    {
        foreach (var c in chunks)
        {
            c.Dispose();
        }

        chunks.Clear();
    }

    /// <summary>One dynamic mesh, made again bigger when a frame's run outgrows it.</summary>
    sealed class Chunk : IDisposable
    {
        const int PositionBuffer = 0;
        const int IndexBuffer = 6;
        Raylib_cs.Mesh mesh;
        int vertexRoom;
        int indexRoom;

        public void Draw(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, Raylib_cs.Material material)
        {
            if (positions.Length > vertexRoom || indices.Length > indexRoom)
            {
                Make(Grown(vertexRoom, positions.Length, MaxVertices), Grown(indexRoom, indices.Length, int.MaxValue));
            }

            Raylib.UpdateMeshBuffer(mesh, PositionBuffer, positions, 0);
            Raylib.UpdateMeshBuffer(mesh, IndexBuffer, indices, 0);
            var drawn = mesh;
            drawn.TriangleCount = indices.Length / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        }

        static int Grown(int room, int needed, int most) => Math.Min(Math.Max(needed, Math.Max(room * 2, 1024)), most);

        void Make(int vertices, int indices)
        {
            Dispose();
            mesh = new Raylib_cs.Mesh(vertices, indices / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            Raylib.UploadMesh(ref mesh, true);
            GpuMesh.KeepIndicesOnly(ref mesh);
            (vertexRoom, indexRoom) = (vertices, indices / 3 * 3);
        }

        public void Dispose()
        {
            if (vertexRoom > 0)
            {
                Raylib.UnloadMesh(mesh);
                (vertexRoom, indexRoom) = (0, 0);
            }
        }
    }
}
