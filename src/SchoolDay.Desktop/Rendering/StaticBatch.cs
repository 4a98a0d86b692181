using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Static renderers of one material and shadow setting merged into one mesh in world space.</summary>
public sealed class StaticBatch : IDisposable
{
    readonly Dictionary<MeshRenderer, Mesh> members;

    public StaticBatch(Material material, bool castShadows, bool receiveShadows, IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes)
    {
        Material = material;
        CastShadows = castShadows;
        ReceiveShadows = receiveShadows;
        members = renderers.ToDictionary(r => r, r => r.Mesh);
        Gpu = new GpuMesh(Merge(renderers, meshes));
    }

    public Material Material { get; }

    public bool CastShadows { get; }

    public bool ReceiveShadows { get; }

    public GpuMesh Gpu { get; }

    /// <summary>False once the member was given another mesh, material or shadow setting, its material turned see-through, or it was left out of the view.</summary>
    public bool StillMatches(MeshRenderer r) =>
        r.Material == Material && Material.Color.A >= 0.99f && members[r] == r.Mesh && r.CastShadows == CastShadows && r.ReceiveShadows == ReceiveShadows && !r.ShadowsOnly;

    static Geometry Merge(IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes)
    {
        var b = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        foreach (var r in renderers)
        {
            var g = meshes.Geometry(r.Mesh);
            var world = r.Transform.LocalToWorld;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var start = b.Count;
            for (var i = 0; i < g.Vertices.Length; i++)
            {
                b.Add(Vector3.Transform(g.Vertices[i], world));
                n.Add(Vector3.Normalize(Vector3.TransformNormal(g.Normals[i], normalMatrix)));
                uv.Add(g.Uvs[i]);
            }

            idx.AddRange(g.Indices.Select(i => i + start));
        }

        var merged = new Geometry([.. b], [.. n], [.. uv], [.. idx]);
        merged.OrientForMirroredView();
        return merged;
    }

    public void Dispose() => Gpu.Dispose();
}
