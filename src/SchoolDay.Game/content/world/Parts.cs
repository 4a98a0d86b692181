using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The few ways the world makes a piece: a group to place and turn furniture by, a static shape
/// that only shows, a solid that also stands in the way, and a floor slab to walk on.
/// </summary>
internal static class Parts
{
    public static Transform Group(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var o = new SceneObject(name, parent) { Layer = WorldLayers.World };
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return o.Transform;
    }

    /// <summary>A static piece of <paramref name="mesh"/> centred at <paramref name="centre"/>, scaled to <paramref name="scale"/>.</summary>
    public static SceneObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, Vector3 scale, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent) { Layer = WorldLayers.World };
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = scale;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalEulerAngles = euler;
        }

        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = true;
        return o;
    }

    /// <summary>
    /// A flat sheet painted on the ground, <paramref name="centre"/> on the surface, <paramref name="size"/>
    /// across (x and z): a slab of a centimetre or so shows its sides, darker than its top, as dashes
    /// along its edges, finer than a pixel.
    /// </summary>
    public static SceneObject Painted(Transform parent, string name, Material material, Vector3 centre, Vector2 size)
    {
        // the quad faces -Z until it is tipped up, and stands just clear of the ground in the depth test
        var o = Shape(parent, name, Mesh.Quad, material, centre + new Vector3(0f, 0.003f, 0f), new Vector3(size.X, size.Y, 1f), new Vector3(90f, 0f, 0f));
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        return o;
    }

    /// <summary>A soft-edged box that only shows (small pieces of furniture ride on the solid of their group).</summary>
    public static SceneObject Block(Transform parent, string name, Material material, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        Shape(parent, name, Mesh.RoundedCube, material, centre, size, euler);

    /// <summary>A box standing on the floor, placed by the centre of its foot (<paramref name="foot"/>) so callers need not halve its height.</summary>
    public static SceneObject Standing(Transform parent, string name, Material material, Vector3 foot, Vector3 size) =>
        Block(parent, name, material, foot + new Vector3(0f, size.Y / 2f, 0f), size);

    /// <summary>An upright cylinder from <paramref name="foot"/> up by <paramref name="height"/>.</summary>
    public static SceneObject Post(Transform parent, string name, Material material, Vector3 foot, float height, float diameter) =>
        Shape(parent, name, Mesh.Cylinder, material, foot + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height / 2f, diameter));

    /// <summary>A sharp-edged box that shows and blocks: walls, counters, fences.</summary>
    public static SceneObject Solid(Transform parent, string name, Material material, Vector3 centre, Vector3 size)
    {
        var o = Shape(parent, name, Mesh.Cube, material, centre, size);
        WorldColliders.Wall(o, Vector3.One);
        return o;
    }

    /// <summary>An invisible box that blocks: the one collider of a piece of furniture made of many shapes.</summary>
    public static SceneObject Blocker(Transform parent, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Blocker", parent) { Layer = WorldLayers.World };
        o.Transform.LocalPosition = centre;
        WorldColliders.Block(o, size);
        return o;
    }

    /// <summary>A walkable slab whose top is at <paramref name="top"/> over the rectangle from <paramref name="min"/> to <paramref name="max"/> (x and z).</summary>
    public static SceneObject Slab(Transform parent, string name, Material material, Vector2 min, Vector2 max, float top, float thickness = 0.1f)
    {
        var size = new Vector3(max.X - min.X, thickness, max.Y - min.Y);
        var centre = new Vector3((min.X + max.X) / 2f, top - (thickness / 2f), (min.Y + max.Y) / 2f);
        var o = Shape(parent, name, Mesh.Cube, material, centre, size);
        o.Layer = WorldLayers.Ground;
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        WorldColliders.Floor(o);
        return o;
    }
}
