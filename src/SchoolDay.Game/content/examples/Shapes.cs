using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>Makes primitive-shaped scene objects for hand-built content.</summary>
public static class Shapes
{
    public static SceneObject Make(Transform? parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, bool isStatic = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return o;
    }

    /// <summary>A box that also stands in the way, as walls and floors do, so the camera keeps in front of it.</summary>
    public static SceneObject Solid(Transform? parent, string name, Material material, Vector3 position, Vector3 size)
    {
        var o = Make(parent, name, Mesh.Cube, material, position, size);
        o.AddComponent<BoxCollider>();
        return o;
    }

    public static SceneObject Group(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return o;
    }

    public static SceneObject Box(Transform? parent, string name, Material m, Vector3 position, Vector3 size, float yaw = 0f) =>
        Make(parent, name, Mesh.RoundedCube, m, position, size, yaw);

    /// <summary>A cylinder standing on <paramref name="baseCentre"/> (the primitive is 2 high).</summary>
    public static SceneObject Post(Transform? parent, string name, Material m, Vector3 baseCentre, float radius, float height) =>
        Make(parent, name, Mesh.Cylinder, m, baseCentre + new Vector3(0, height / 2f, 0), new Vector3(radius * 2f, height / 2f, radius * 2f));

    /// <summary>Four round legs at (±<paramref name="halfX"/>, ±<paramref name="halfZ"/>) under a piece of furniture.</summary>
    public static void Legs(Transform parent, Material m, float halfX, float halfZ, float radius, float height)
    {
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
        {
            Post(parent, "Leg", m, new Vector3(x, 0, z), radius, height);
        }
    }
}
