using System.Numerics;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The small things a cutscene shows: shapes that may move, and things held in a hand.</summary>
internal static class StageProps
{
    public static SceneObject Shape(Transform parent, string name, Mesh mesh, string colour, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var o = Parts.Shape(parent, name, mesh, Palette.Of(colour), at, size, euler);
        o.Layer = WorldLayers.Default;
        o.GetComponent<MeshRenderer>()!.Static = false;
        return o;
    }

    /// <summary>Puts <paramref name="prop"/> in a hand of <paramref name="who"/>, so it follows the hand.</summary>
    public static SceneObject Hold(Animator who, HumanBone hand, SceneObject prop, Vector3 offset, Vector3 euler = default)
    {
        var bone = who.Rig![hand]!;
        prop.Transform.SetParent(bone, keepWorldPose: false);
        prop.Transform.LocalPosition = offset;
        prop.Transform.LocalEulerAngles = euler;
        return prop;
    }

    /// <summary>
    /// A broom: a wooden handle and a sunflower brush at its foot, its handle along the object's up,
    /// gripped <paramref name="grip"/> down from the handle's top (the object's origin is the grip).
    /// </summary>
    public static SceneObject Broom(Transform parent, string name, float grip = 0.25f)
    {
        var broom = new SceneObject(name, parent);
        var lift = grip - 0.25f;
        Shape(broom.Transform, "Handle", Mesh.Cylinder, Palette.Wood, new Vector3(0f, -0.35f + lift, 0f), new Vector3(0.035f, 0.6f, 0.035f));
        Shape(broom.Transform, "Brush", Mesh.RoundedCube, Palette.Sunflower, new Vector3(0f, -0.98f + lift, 0f), new Vector3(0.3f, 0.12f, 0.1f));
        return broom;
    }

    /// <summary>A broom held loosely by the middle of its handle, hanging plumb from the hand whatever the arm does, so it never swings level into someone.</summary>
    public static SceneObject HangingBroom(Animator who, Transform parent, string name)
    {
        var broom = Hold(who, HumanBone.RightHand, Broom(parent, name, grip: 0.6f), new Vector3(0f, -0.05f, 0f));
        var hang = broom.AddComponent<AimAt>();
        hang.Axis = -Vector3.UnitY;
        hang.Heading = -Vector3.UnitY;
        return broom;
    }

    /// <summary>A plate with a meal on it, standing on <paramref name="at"/>.</summary>
    public static SceneObject Plate(Transform parent, string name, Vector3 at, string food)
    {
        var plate = new SceneObject(name, parent);
        plate.Transform.Position = at;
        Shape(plate.Transform, "Plate", Mesh.Cylinder, Palette.White, new Vector3(0f, 0.01f, 0f), new Vector3(0.26f, 0.01f, 0.26f));
        Shape(plate.Transform, "Food", Mesh.Sphere, food, new Vector3(0f, 0.04f, 0f), new Vector3(0.15f, 0.06f, 0.12f));
        Shape(plate.Transform, "Side", Mesh.Sphere, Palette.Leaf, new Vector3(0.07f, 0.03f, 0.04f), new Vector3(0.07f, 0.04f, 0.07f));
        return plate;
    }
}
