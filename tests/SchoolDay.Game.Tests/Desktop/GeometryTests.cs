/*
 * Checks the winding that OrientForMirroredView leaves in a mesh's index list, and that
 * PrimitiveGeometry builds shapes as large as Mesh.Primitive says they are, with unit normals.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 2, 1)]
    public void Triangles_wound_either_way_end_up_front_facing_for_the_mirrored_view(int a, int b, int c)
    {
        Vector3[] v = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        var g = new Geometry(v, [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], new Vector2[3], [a, b, c]);

        g.OrientForMirroredView();

        // The cross product's sign tells the winding: 0, 1, 2 gives Z = +1 and may stay, while 0,
        // 2, 1 gives -1 and has to be reordered. The normals point along -Z, so +Z is away from
        // them.
        var face = Vector3.Cross(v[g.Indices[1]] - v[g.Indices[0]], v[g.Indices[2]] - v[g.Indices[0]]);
        Assert.True(face.Z > 0f, "in raw coordinates the face must turn away from its normal, so it turns towards it once Z is mirrored");
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.RoundedCube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Quad)]
    public void Primitive_geometry_fills_the_extents_of_its_shape(PrimitiveShape shape)
    {
        var g = PrimitiveGeometry.Build(shape);
        // Folds all vertices into the largest absolute coordinate on each axis, which is the half
        // size of a shape centred on the origin.
        var extents = g.Vertices.Aggregate(Vector3.Zero, (m, p) => Vector3.Max(m, Vector3.Abs(p)));

        var expected = Mesh.Primitive(shape).Extents;
        Assert.Equal(expected.X, extents.X, 2);
        Assert.Equal(expected.Y, extents.Y, 2);
        Assert.Equal(expected.Z, extents.Z, 2);
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }
}
