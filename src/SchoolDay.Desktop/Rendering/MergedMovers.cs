using System.Numerics;
using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// A frame's moving pieces put into one mesh in world space: software GL pays far more for each
/// draw and each instance it sets up than for the few triangles of a character's limb, so a crowd's
/// hundreds of parts go in one draw (more only past 16-bit indices) instead of one per part mesh
/// and one run per part. Each piece's vertices are moved on the CPU and sent again each frame it is
/// drawn: positions only for a depth map; for the lit pass normals too, and each vertex its piece's
/// surface (as merged statics carry theirs).
/// </summary>
public sealed class MergedMovers(bool lit) : IDisposable
{
    const int MaxVertices = 65535;

    /// <summary>The most vertices a piece may have to be merged: moving more on the CPU each frame costs more than its own draw.</summary>
    public const int MostVertices = 1024;
    readonly List<(Geometry Geometry, Matrix4x4 World, Vector4 Surface)> pieces = [];
    readonly List<Chunk> chunks = [];
    Vector3[] positions = new Vector3[1024];
    Vector3[] normals = lit ? new Vector3[1024] : [];
    Vector4[] surfaces = lit ? new Vector4[1024] : [];
    ushort[] indices = new ushort[3072];
    int drawn;

    public int Count => pieces.Count;

    /// <summary>Triangles of the last draw, for the frame's count.</summary>
    public int Triangles { get; private set; }

    public void Clear() => pieces.Clear();

    /// <summary>Files a piece's geometry (in its own space) at its world matrix (world conventions), with its surface when lit.</summary>
    public void Add(Geometry geometry, Matrix4x4 world, Vector4 surface = default) => pieces.Add((geometry, world, surface));

    /// <summary>One run of the merge: world-space positions, and when lit normals and surfaces, and the triangles indexing into them.</summary>
    public readonly ref struct Run(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector4> surfaces, ReadOnlySpan<ushort> indices)
    {
        public ReadOnlySpan<Vector3> Positions { get; } = positions;

        public ReadOnlySpan<Vector3> Normals { get; } = normals;

        public ReadOnlySpan<Vector4> Surfaces { get; } = surfaces;

        public ReadOnlySpan<ushort> Indices { get; } = indices;
    }

    public delegate void RunAction(Run run);

    /// <summary>
    /// Cuts the filed pieces into runs of at most 65535 vertices, never splitting a piece, and hands
    /// each to <paramref name="run"/> in the order they were filed. The spans are reused for the next run.
    /// </summary>
    public void Merge(RunAction run)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (g, world, surface) in pieces)
        {
            if (vertexCount + g.Vertices.Length > MaxVertices && vertexCount > 0)
            {
                run(Cut(vertexCount, indexCount));
                (vertexCount, indexCount) = (0, 0);
            }

            Room(vertexCount + g.Vertices.Length, indexCount + g.Indices.Length);
            Place(g, world, surface, vertexCount);
            for (var i = 0; i < g.Indices.Length; i++)
            {
                indices[indexCount + i] = (ushort)(vertexCount + g.Indices[i]);
            }

            (vertexCount, indexCount) = (vertexCount + g.Vertices.Length, indexCount + g.Indices.Length);
        }

        if (indexCount > 0)
        {
            run(Cut(vertexCount, indexCount));
        }
    }

    Run Cut(int vertexCount, int indexCount) =>
        new(positions.AsSpan(0, vertexCount), lit ? normals.AsSpan(0, vertexCount) : [], lit ? surfaces.AsSpan(0, vertexCount) : [], indices.AsSpan(0, indexCount));

    void Place(Geometry g, Matrix4x4 world, Vector4 surface, int at)
    {
        for (var i = 0; i < g.Vertices.Length; i++)
        {
            positions[at + i] = Vector3.Transform(g.Vertices[i], world);
        }

        if (!lit)
        {
            return;
        }

        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < g.Vertices.Length; i++)
        {
            normals[at + i] = Vector3.Normalize(Vector3.TransformNormal(g.Normals[i], normalMatrix));
            surfaces[at + i] = surface;
        }
    }

    void Room(int vertices, int indexCount)
    {
        Grow(ref positions, vertices);
        Grow(ref indices, indexCount);
        if (lit)
        {
            Grow(ref normals, vertices);
            Grow(ref surfaces, vertices);
        }
    }

    static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }

    /// <summary>Draws every filed piece with <paramref name="material"/>; returns the draw calls made.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        (Triangles, drawn) = (0, 0);
        Merge(run =>
        {
            if (drawn == chunks.Count)
            {
                chunks.Add(new Chunk(lit));
            }

            var chunk = chunks[drawn++];
            chunk.Send(run);

            // a taped frame is replayed with what the buffers hold then, a later frame's pieces of
            // about the same size: a copy of every taped frame's vertices would swell the bench's memory
            var indexCount = run.Indices.Length;
            DrawTape.Play(() => chunk.Draw(indexCount, material));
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
    sealed class Chunk(bool lit) : IDisposable
    {
        const int PositionBuffer = 0;
        const int NormalBuffer = 2;
        const int SurfaceBuffer = 4;
        const int IndexBuffer = 6;
        Raylib_cs.Mesh mesh;
        int vertexRoom;
        int indexRoom;

        public void Send(Run run)
        {
            if (run.Positions.Length > vertexRoom || run.Indices.Length > indexRoom)
            {
                Make(Grown(vertexRoom, run.Positions.Length, MaxVertices), Grown(indexRoom, run.Indices.Length, int.MaxValue));
            }

            Raylib.UpdateMeshBuffer(mesh, PositionBuffer, run.Positions, 0);
            if (lit)
            {
                Raylib.UpdateMeshBuffer(mesh, NormalBuffer, run.Normals, 0);
                Raylib.UpdateMeshBuffer(mesh, SurfaceBuffer, run.Surfaces, 0);
            }

            Raylib.UpdateMeshBuffer(mesh, IndexBuffer, run.Indices, 0);
        }

        /// <summary>Draws the first <paramref name="indexCount"/> indices sent (never more than the buffers hold).</summary>
        public void Draw(int indexCount, Raylib_cs.Material material)
        {
            var drawn = mesh;
            drawn.TriangleCount = Math.Min(indexCount, indexRoom) / 3;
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
            if (lit)
            {
                mesh.AllocTangents();
            }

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
