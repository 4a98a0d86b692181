/*
 * Sweeps a small circle round a large one to build two ring meshes, both sized from the bicycle
 * model's wheel radius and held in static properties, so their users share one copy.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Riding;

/// <summary>Rings lying flat in the XZ plane: the bicycle's tyres and rims.</summary>
internal static class TorusMesh
{
    public static Mesh Tyre { get; } = Make("Tyre", BicycleModel.WheelRadius - 0.025f, 0.028f);

    public static Mesh Rim { get; } = Make("Rim", BicycleModel.WheelRadius - 0.03f, 0.012f);

    static Mesh Make(string name, float major, float minor, int around = 32, int tube = 10)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        // Both loops include the closing step, repeating the first ring and tube point so that
        // indices never wrap: 33 × 11 = 363 vertices.
        for (var i = 0; i <= around; i++)
        {
            var a = i * MathF.Tau / around;
            var ring = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (var j = 0; j <= tube; j++)
            {
                var b = j * MathF.Tau / tube;
                var n = (ring * MathF.Cos(b)) + (Vector3.UnitY * MathF.Sin(b));
                vertices.Add((ring * major) + (n * minor));
                normals.Add(n);
            }
        }

        var indices = new List<int>();
        for (var i = 0; i < around; i++)
        {
            for (var j = 0; j < tube; j++)
            {
                // A ring holds tube + 1 vertices, so b is the same point one ring on: i = 1, j = 2
                // gives 13 and 24.
                int a = (i * (tube + 1)) + j, b = a + tube + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        return new Mesh(name, [.. vertices], [.. normals], [.. indices]);
    }
}
