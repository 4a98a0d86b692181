using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Geometry shared between renderers: one of the primitive shapes, or generated triangles.
/// Generated meshes bump <see cref="Version"/> when changed so the renderer uploads them again.
/// </summary>
public sealed class Mesh : IAsset
{
    static readonly Dictionary<PrimitiveShape, Mesh> Shared = [];

    Mesh(PrimitiveShape shape) => Shape = shape;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null)
    {
        Name = name;
        Set(vertices, normals, indices, uvs);
    }

    public string Name { get; set; } = "";

    public PrimitiveShape Shape { get; }

    public Vector3[] Vertices { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public int Version { get; private set; }

    /// <summary>
    /// The same shape with fewer triangles, for when it is seen small (its own coarser one in turn),
    /// or none: a renderer then draws this mesh at every distance.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>The shared mesh of a primitive shape.</summary>
    public static Mesh Primitive(PrimitiveShape shape)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue(shape, out var mesh))
            {
                Shared[shape] = mesh = new Mesh(shape) { Name = shape.ToString() };
            }

            return mesh;
        }
    }

    public static Mesh Cube => Primitive(PrimitiveShape.Cube);

    public static Mesh RoundedCube => Primitive(PrimitiveShape.RoundedCube);

    public static Mesh Sphere => Primitive(PrimitiveShape.Sphere);

    public static Mesh Capsule => Primitive(PrimitiveShape.Capsule);

    public static Mesh Cylinder => Primitive(PrimitiveShape.Cylinder);

    public static Mesh Cone => Primitive(PrimitiveShape.Cone);

    public static Mesh Plane => Primitive(PrimitiveShape.Plane);

    public static Mesh Quad => Primitive(PrimitiveShape.Quad);

    public void Set(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null)
    {
        if (Shape != PrimitiveShape.None)
        {
            throw new InvalidOperationException("primitive meshes are shared and can't be changed");
        }

        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs ?? new Vector2[vertices.Length];
        Version++;
    }

    /// <summary>Half the size of the axis-aligned box around the mesh in its own space.</summary>
    public Vector3 Extents => Shape switch
    {
        PrimitiveShape.None => Vertices.Length == 0 ? Vector3.Zero : Vertices.Aggregate(Vector3.Zero, (m, v) => Vector3.Max(m, Vector3.Abs(v))),
        PrimitiveShape.Capsule or PrimitiveShape.Cylinder => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(5f, 0f, 5f),
        PrimitiveShape.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };
}
