/*
 * Checks that GpuMesh.Split cuts a mesh too big for 16-bit indices into parts that, put back
 * together, give the same triangles in the same order.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class GpuMeshSplitTests
{
    /// <summary>A strip of triangles over <paramref name="vertices"/> points, each triangle sharing two with the next.</summary>
    static Geometry Strip(int vertices, int triangles)
    {
        var indices = new List<int>();
        for (var t = 0; t < triangles; t++)
        {
            // The start wraps after vertices - 2 triangles, so 200,000 triangles over 70,000
            // points sweep the strip almost three times. At least three vertices are needed, or
            // the modulus is not positive.
            indices.AddRange([t % (vertices - 2), (t % (vertices - 2)) + 1, (t % (vertices - 2)) + 2]);
        }

        return new Geometry(new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], [.. indices]);
    }

    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(65535, 65533, 1)]
    [InlineData(70000, 69998, 2)]
    [InlineData(70000, 200000, 4)]
    [InlineData(140000, 139998, 3)]
    public void Every_part_stays_within_16_bit_indices_and_draws_the_same_triangles(int vertices, int triangles, int parts)
    {
        var g = Strip(vertices, triangles);

        var split = GpuMesh.Split(g).ToList();

        Assert.Equal(parts, split.Count);
        Assert.All(split, p => Assert.True(p.Vertices.Count <= 65535 && p.Indices.All(i => i < p.Vertices.Count)));
        // Each part's Vertices maps its local indices back to the source mesh's.
        Assert.Equal(g.Indices, split.SelectMany(p => p.Indices.Select(i => p.Vertices[i])));
    }
}
