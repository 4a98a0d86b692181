using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// A round drum the size of the primitive cylinder (0.5 across the radius, 2 high) with softened rims
/// and many sides, for the stand and its rug, whose outlines are seen large; its caps take a texture
/// laid flat across them.
/// </summary>
internal static class DrumMesh
{
    const int Sides = 48;
    const float Bevel = 0.04f;

    public static Mesh Drum { get; } = Make();

    static Mesh Make()
    {
        var (r, b) = (0.5f, Bevel);
        (float Radius, float Y, Vector2 Normal)[] rings =
        [
            (0f, 1f, Vector2.UnitY), (r - b, 1f, Vector2.UnitY), (r - (b * 0.3f), 1f - (b * 0.3f), new Vector2(1f, 1f)), (r, 1f - b, Vector2.UnitX),
            (r, b - 1f, Vector2.UnitX), (r - (b * 0.3f), (b * 0.3f) - 1f, new Vector2(1f, -1f)), (r - b, -1f, -Vector2.UnitY), (0f, -1f, -Vector2.UnitY),
        ];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        foreach (var (radius, y, normal) in rings)
        {
            var n = Vector2.Normalize(normal);
            for (var s = 0; s <= Sides; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / Sides);
                vertices.Add(new Vector3(radius * sin, y, radius * cos));
                normals.Add(Vector3.Normalize(new Vector3(n.X * sin, n.Y, n.X * cos)));
                uvs.Add(new Vector2((radius * sin) + 0.5f, (radius * cos) + 0.5f));
            }
        }

        var indices = new List<int>();
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var s = 0; s < Sides; s++)
            {
                var a = (i * (Sides + 1)) + s;
                var c = a + Sides + 1;
                if (rings[i].Radius > 0f)
                {
                    indices.AddRange([a, c, a + 1]);
                }

                if (rings[i + 1].Radius > 0f)
                {
                    indices.AddRange([a + 1, c, c + 1]);
                }
            }
        }

        return new Mesh("Drum", [.. vertices], [.. normals], [.. indices], [.. uvs]);
    }
}
