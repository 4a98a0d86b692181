using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Pieces of a level that come and go while it is played (goals, things to carry, the car that
/// drives off): drawn on their own, outside the merged static world, and never in the way.
/// </summary>
internal static class Looks
{
    public static SceneObject Group(Transform parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return o;
    }

    public static SceneObject Shape(Transform parent, string name, Mesh mesh, string colour, Vector3 centre, Vector3 scale, Vector3 euler = default) =>
        Shape(parent, name, mesh, Palette.Of(colour), centre, scale, euler);

    public static SceneObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, Vector3 scale, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    public static SceneObject Box(Transform parent, string name, string colour, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        Shape(parent, name, Mesh.RoundedCube, colour, centre, size, euler);

    public static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
