using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Generated shapes the primitives lack: a flared skirt and a smile arc. Made once and shared.</summary>
internal static class ShapeMeshes
{
    const int Segments = 20;

    public static Mesh Skirt { get; } = Frustum("Skirt", 0.5f, 1f, 1f);

    public static Mesh Smile { get; } = Arc("Smile", 0.5f, 0.9f, 0.22f);

    public static Mesh Ring { get; } = Annulus("Ring", 0.5f, 0.38f);

    /// <summary>A flat ring in the XY plane facing +Z: a spectacle rim.</summary>
    static Mesh Annulus(string name, float outer, float inner) => Band(name, 0f, MathF.Tau, outer, inner, Vector3.Zero);

    /// <summary>An open tube from radius <paramref name="top"/> at y 0 down to <paramref name="bottom"/> at -<paramref name="height"/>.</summary>
    static Mesh Frustum(string name, float top, float bottom, float height)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var slope = (bottom - top) / height;
        for (var i = 0; i <= Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            verts.Add(dir * top);
            verts.Add((dir * bottom) - new Vector3(0f, height, 0f));
            normals.Add(n);
            normals.Add(n);
        }

        return new Mesh(name, [.. verts], [.. normals], Strip(Segments));
    }

    /// <summary>A flat band along the lower half of a circle of <paramref name="radius"/>, facing +Z.</summary>
    static Mesh Arc(string name, float radius, float span, float thickness) =>
        Band(name, MathF.PI * (1.5f - (span / 2f)), MathF.PI * span, radius, radius - thickness, new Vector3(0f, radius, 0f));

    /// <summary>A flat band in the XY plane facing +Z between two radii, over <paramref name="sweep"/> radians from <paramref name="start"/>.</summary>
    static Mesh Band(string name, float start, float sweep, float outer, float inner, Vector3 offset)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var i = 0; i <= Segments; i++)
        {
            var a = start + (i * sweep / Segments);
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            verts.Add(offset + (dir * outer));
            verts.Add(offset + (dir * inner));
            normals.Add(Vector3.UnitZ);
            normals.Add(Vector3.UnitZ);
        }

        return new Mesh(name, [.. verts], [.. normals], Strip(Segments));
    }

    /// <summary>Triangles of a strip of vertex pairs, both sides so it shows from behind too.</summary>
    static int[] Strip(int segments)
    {
        var idx = new List<int>();
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2;
            idx.AddRange([a, a + 1, a + 2, a + 2, a + 1, a + 3]);
            idx.AddRange([a, a + 2, a + 1, a + 2, a + 3, a + 1]);
        }

        return [.. idx];
    }
}
