using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Sharing the vertices a draw can't tell apart, without changing a triangle it draws.</summary>
public sealed class WeldTests
{
    /// <summary>Each triangle's corners as the use sees them, in order.</summary>
    static IEnumerable<string> Corners(Geometry g, MeshUse use) =>
        g.Indices.Chunk(3).Select(t => string.Join(" | ", t.Select(i => use switch
        {
            MeshUse.Depth => $"{Round(g.Vertices[i])}",
            MeshUse.Flat => $"{Round(g.Vertices[i])} {Round(g.Normals[i])}",
            _ => $"{Round(g.Vertices[i])} {Round(g.Normals[i])} {Round(new Vector3(g.Uvs[i], 0f))}",
        })));

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);

    public static TheoryData<PrimitiveShape, MeshUse, int> Shapes => new()
    {
        // a box's faces meet at corners with other normals: only a depth map shares them
        { PrimitiveShape.Cube, MeshUse.Textured, 24 },
        { PrimitiveShape.Cube, MeshUse.Flat, 24 },
        { PrimitiveShape.Cube, MeshUse.Depth, 8 },
        // a sphere's seam and poles repeat the same point with the same normal
        { PrimitiveShape.Sphere, MeshUse.Flat, (16 * 7) + 2 },
        { PrimitiveShape.Sphere, MeshUse.Depth, (16 * 7) + 2 },
        // the rounded box's faces meet along its bevel with one normal
        { PrimitiveShape.RoundedCube, MeshUse.Flat, 56 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Welding_shares_what_the_use_cant_tell_apart_and_keeps_every_triangle(PrimitiveShape shape, MeshUse use, int vertices)
    {
        var g = PrimitiveGeometry.Build(shape);

        var welded = g.Welded(use);

        Assert.Equal(vertices, welded.Vertices.Length);
        Assert.Equal(Corners(g, use), Corners(welded, use));
    }

    [Fact]
    public void A_textured_lathe_keeps_its_seam_where_the_picture_wraps()
    {
        var g = PrimitiveGeometry.Build(PrimitiveShape.Cylinder);

        Assert.True(g.Welded(MeshUse.Textured).Vertices.Length > g.Welded(MeshUse.Flat).Vertices.Length);
        Assert.Equal(Corners(g, MeshUse.Textured), Corners(g.Welded(MeshUse.Textured), MeshUse.Textured));
    }

    [Fact]
    public void Merged_pieces_of_different_surfaces_keep_their_own_vertices_where_they_touch()
    {
        Vector3[] quad = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        Vector3[] next = [new(1, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0)];
        var normals = Enumerable.Repeat(-Vector3.UnitZ, 8).ToArray();
        var red = new Vector4(1, 0, 0, 0);
        var blue = new Vector4(0, 0, 1, 0);
        Geometry Two(Vector4 second) => new([.. quad, .. next], normals, new Vector2[8], [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]) { Surfaces = [red, red, red, red, second, second, second, second] };

        Assert.Equal(6, Two(red).Welded(MeshUse.Flat).Vertices.Length);
        var apart = Two(blue).Welded(MeshUse.Flat);
        Assert.Equal(8, apart.Vertices.Length);
        Assert.Equal([red, red, red, red, blue, blue, blue, blue], apart.Surfaces!);
    }
}
