/*
 * Files meshes with their matrices in a MergedMovers, merges them and compares the runs it hands
 * out with the same vertices transformed here one by one. A run is a stretch of merged vertices
 * with 16-bit indices counted from its own start, so a large crowd comes out as several. The depth
 * tests look at positions and triangles; the lit one looks at the normals and surface values that
 * go with each vertex.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A frame's moving pieces put into one mesh in world space, for a depth map or the lit pass.</summary>
public sealed class MergedMoversTests
{
    static List<(Vector3[] Positions, ushort[] Indices)> Runs(MergedMovers merge)
    {
        var runs = new List<(Vector3[], ushort[])>();
        // Copies each run inside the callback, so the tests can look at all of them once Merge has
        // returned.
        merge.Merge(run => runs.Add((run.Positions.ToArray(), run.Indices.ToArray())));
        return runs;
    }

    /// <summary>Each run's triangles as the world-space points they join.</summary>
    static IEnumerable<Vector3> Drawn(List<(Vector3[] Positions, ushort[] Indices)> runs) =>
        runs.SelectMany(r => r.Indices.Select(i => r.Positions[i]));

    [Fact]
    public void Each_caster_lands_where_its_matrix_puts_it_with_its_own_triangles()
    {
        var cube = PrimitiveGeometry.Build(PrimitiveShape.Cube).Welded(MeshUse.Depth);
        var cone = PrimitiveGeometry.Build(PrimitiveShape.Cone, 2).Welded(MeshUse.Depth);
        // System.Numerics applies the left factor first: scale, then turn, then move.
        var lifted = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        var aside = Matrix4x4.CreateTranslation(-5f, 0f, 4f);
        var merge = new MergedMovers(lit: false);
        merge.Add(cube, lifted);
        merge.Add(cone, aside);

        var runs = Runs(merge);

        // Pieces are expected in the order they were added, each with its own index order.
        var expected = cube.Indices.Select(i => Vector3.Transform(cube.Vertices[i], lifted))
            .Concat(cone.Indices.Select(i => Vector3.Transform(cone.Vertices[i], aside)));
        Assert.Single(runs);
        Assert.Equal(expected, Drawn(runs));
        // The vertex counts simply add up: none are shared between pieces or repeated for each
        // triangle.
        Assert.Equal(cube.Vertices.Length + cone.Vertices.Length, runs[0].Positions.Length);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(572, 1)] // 572 spheres of 114 vertices: 65,208, just under what 16-bit indices reach
    [InlineData(575, 2)]
    [InlineData(1200, 3)]
    public void A_crowd_past_16_bit_indices_goes_in_runs_that_never_split_a_caster(int casters, int runs)
    {
        // With 114 vertices a sphere, 574 fit in a run (65,436) and a 575th would make 65,550. So
        // 575 casters need two runs, and 1200 need three: 574, 574 and 52.
        var sphere = PrimitiveGeometry.Build(PrimitiveShape.Sphere).Welded(MeshUse.Depth);
        var merge = new MergedMovers(lit: false);
        for (var i = 0; i < casters; i++)
        {
            merge.Add(sphere, Matrix4x4.CreateTranslation(i, 0f, 0f));
        }

        var made = Runs(merge);

        Assert.Equal(runs, made.Count);
        // A length that is a whole multiple of one sphere's vertices shows that no caster was cut
        // between runs.
        Assert.All(made, r => Assert.True(r.Positions.Length <= 65535 && r.Positions.Length % sphere.Vertices.Length == 0));
        var all = Enumerable.Range(0, casters).SelectMany(c => sphere.Indices.Select(i => sphere.Vertices[i] + new Vector3(c, 0f, 0f)));
        Assert.Equal(all, Drawn(made));
    }

    [Fact]
    public void A_cleared_merge_holds_nothing_until_filed_again()
    {
        var merge = new MergedMovers(lit: false);
        merge.Add(PrimitiveGeometry.Build(PrimitiveShape.Cube), Matrix4x4.Identity);

        merge.Clear();

        // Clearing must leave no run at all, not an empty one.
        Assert.Empty(Runs(merge));
        Assert.Equal(0, merge.Count);
    }

    [Fact]
    public void A_lit_merge_turns_each_pieces_normals_with_it_and_gives_its_vertices_its_surface()
    {
        var cube = PrimitiveGeometry.Build(PrimitiveShape.Cube).Welded(MeshUse.Flat);
        // a slope facing up and along +X, stretched three times as tall: it then faces mostly along +X
        var up = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        // Normals go by the inverse of the stretch: (1, 1, 0) scaled by 3 in Y becomes (1, 1/3,
        // 0), which points the same way as the (3, 1, 0) expected below. Scaling the normal like a
        // position would give (1, 3, 0).
        var slope = new Geometry([new(0, 0, 0), new(0, 0, 1), new(-1, 1, 0)], [up, up, up], new Vector2[3], [0, 1, 2]);
        var (red, person) = (new Vector4(0.9f, 0.2f, 0.2f, 30f), new Vector4(0.1f, 0.5f, 0.9f, 1000f));
        var merge = new MergedMovers(lit: true);
        merge.Add(cube, Matrix4x4.CreateRotationY(MathF.PI / 2f), red);
        merge.Add(slope, Matrix4x4.CreateScale(1f, 3f, 1f) * Matrix4x4.CreateTranslation(2f, 0f, 0f), person);
        var (normals, surfaces) = (new List<Vector3>(), new List<Vector4>());

        merge.Merge(run =>
        {
            normals.AddRange(run.Normals.ToArray());
            surfaces.AddRange(run.Surfaces.ToArray());
        });

        // The cube was added first, so its n vertices lead both lists and the slope's three
        // follow. Zip stops at the cube's last normal.
        var n = cube.Vertices.Length;
        Assert.Equal([.. Enumerable.Repeat(red, n), .. Enumerable.Repeat(person, 3)], surfaces);
        // a face that looked along +X looks along -Z once turned a quarter about Y
        Assert.All(cube.Normals.Zip(normals), p => Assert.True(Vector3.Distance(new Vector3(p.First.Z, p.First.Y, -p.First.X), p.Second) < 1e-4f, $"{p.First} turned should be {p.Second}"));
        Assert.All(normals.Skip(n), v => Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(3f, 1f, 0f)), v) < 1e-4f, $"{v}"));
    }
}
