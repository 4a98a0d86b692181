using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>What one static batch holds: a textured material (none for every flat colour), a shadow setting and a cell of the ground.</summary>
public readonly record struct StaticBatchKey(Material? Material, bool CastShadows, bool ReceiveShadows, int CellX, int CellZ)
{
    /// <summary>The side of a cell, in metres: big enough for a room, small enough to cull a street by the part in view.</summary>
    public const float CellSize = 20f;

    /// <summary>Whether <paramref name="r"/> can be merged at all: static, shown, opaque and with one-sided shadows.</summary>
    public static bool Mergeable(MeshRenderer r) =>
        r.Static && r.IsActiveAndEnabled && !r.ShadowsOnly && !r.TwoSidedShadows && r.Material.Color.A >= 0.99f;

    public static StaticBatchKey Of(MeshRenderer r)
    {
        var p = r.Transform.Position;
        var material = LitShaders.Packs(r.Material) ? null : r.Material;
        return new(material, r.CastShadows, r.ReceiveShadows, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
    }

    /// <summary>
    /// False once a member merged with <paramref name="mergedMesh"/> and <paramref name="mergedSurface"/>
    /// can't stay: it was hidden from the merge, given another mesh, material or shadow setting, or, when
    /// flat, its surface differs from the one its vertices were given.
    /// </summary>
    public bool StillHolds(MeshRenderer r, Mesh mergedMesh, System.Numerics.Vector4 mergedSurface) =>
        r.Mesh == mergedMesh && Mergeable(r) && r.CastShadows == CastShadows && r.ReceiveShadows == ReceiveShadows &&
        (Material == null ? LitShaders.Packs(r.Material) && LitShaders.Surface(r.Material) == mergedSurface : r.Material == Material);
}
