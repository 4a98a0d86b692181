using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>Collects vertices and triangles while a shape is generated.</summary>
public sealed class GeometryBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    public int Count => vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle unless it has no area (the poles of a lathe, a cap's seam): software GL sets up every one.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).LengthSquared() < 1e-12f)
        {
            return;
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A grid of (columns+1) x (rows+1) vertices from <paramref name="point"/>(u, v) with u, v in 0..1.</summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> point)
    {
        var start = Count;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                var (p, n) = point(u, v);
                Add(p, n, new Vector2(u, 1f - v));
            }
        }

        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = start + (r * (columns + 1)) + c;
                Quad(i, i + 1, i + columns + 2, i + columns + 1);
            }
        }
    }

    public Geometry Build()
    {
        var g = new Geometry([.. vertices], [.. normals], [.. uvs], [.. indices]);
        g.OrientForMirroredView();
        return g;
    }
}
