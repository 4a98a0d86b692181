using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// What one static batch holds: a textured material (none for every flat colour), a shadow setting,
/// a room (its index among the scene's rooms, -1 for none) and a cell of the ground. A room's things
/// go together, so a room hidden behind walls is left out whole; pieces wider than a cell (the
/// ground, a road) go apart, or their size would make every cell they share seen from everywhere.
/// </summary>
public readonly record struct StaticBatchKey(Material? Material, bool CastShadows, bool ReceiveShadows, int Room, int CellX, int CellZ, bool Wide)
{
    /// <summary>The side of a cell, in metres: big enough for a room, small enough to cull a street by the part in view.</summary>
    public const float CellSize = 20f;

    /// <summary>Whether <paramref name="r"/> can be merged at all: static, shown, opaque and with one-sided shadows.</summary>
    public static bool Mergeable(MeshRenderer r) =>
        r.Static && r.IsActiveAndEnabled && !r.ShadowsOnly && !r.TwoSidedShadows && r.Material.Color.A >= 0.99f;

    /// <summary>The batch for <paramref name="r"/> among the scene's <paramref name="rooms"/> (boxes in world space).</summary>
    public static StaticBatchKey Of(MeshRenderer r, float worldRadius, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms)
    {
        var p = r.Transform.Position;
        var material = LitShaders.Packs(r.Material) ? null : r.Material;
        var wide = worldRadius > CellSize / 2f;
        return new(material, r.CastShadows, r.ReceiveShadows, RoomOf(p, rooms), wide ? 0 : (int)MathF.Floor(p.X / CellSize), wide ? 0 : (int)MathF.Floor(p.Z / CellSize), wide);
    }

    static int RoomOf(Vector3 p, IReadOnlyList<(Vector3 Min, Vector3 Max)> rooms)
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            if (Vector3.Clamp(p, rooms[i].Min, rooms[i].Max) == p)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// False once a member merged with <paramref name="mergedMesh"/> and <paramref name="mergedSurface"/>
    /// can't stay: it was hidden from the merge, given another mesh, material or shadow setting, or, when
    /// flat, its surface differs from the one its vertices were given.
    /// </summary>
    public bool StillHolds(MeshRenderer r, Mesh mergedMesh, Vector4 mergedSurface) =>
        r.Mesh == mergedMesh && Mergeable(r) && r.CastShadows == CastShadows && r.ReceiveShadows == ReceiveShadows &&
        (Material == null ? LitShaders.Packs(r.Material) && LitShaders.Surface(r.Material) == mergedSurface : r.Material == Material);
}
