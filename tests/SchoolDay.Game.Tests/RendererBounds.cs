using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests;

/// <summary>How low and how high a primitive's box reaches in the world.</summary>
internal static class RendererBounds
{
    public static (float Min, float Max) Vertical(MeshRenderer r)
    {
        var e = r.Mesh.Extents;
        var heights = Enumerable.Range(0, 8)
            .Select(i => Vector3.Transform(new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z), r.Transform.LocalToWorld).Y)
            .ToArray();
        return (heights.Min(), heights.Max());
    }
}
