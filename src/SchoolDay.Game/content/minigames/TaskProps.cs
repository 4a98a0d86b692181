using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>What she holds or eats from in a tap task: a toothbrush and a broom in her right hand, a bowl of food on the table. Built hidden.</summary>
internal static class TaskProps
{
    /// <summary>The toothbrush in her hand, its bristles kept at <paramref name="mouth"/> all through the stroke.</summary>
    public static SceneObject Toothbrush(Transform hand, Transform mouth)
    {
        var brush = Prop("Toothbrush", hand, new Vector3(0f, -0.055f, 0.01f), new Vector3(0f, 0f, -25f));
        brush.AddComponent<AimAt>().Target = mouth;
        Piece(brush, "Handle", Mesh.Cylinder, Palette.Teal, new Vector3(-0.05f, 0f, 0f), new Vector3(0.024f, 0.085f, 0.024f), new Vector3(0f, 0f, 90f));
        Piece(brush, "Head", Mesh.RoundedCube, Palette.White, new Vector3(-0.145f, 0.01f, 0f), new Vector3(0.05f, 0.026f, 0.028f));
        Piece(brush, "Bristles", Mesh.RoundedCube, "#9FD8F5", new Vector3(-0.145f, 0.03f, 0f), new Vector3(0.046f, 0.02f, 0.026f));
        return brush;
    }

    public static SceneObject Broom(Transform hand)
    {
        var broom = Prop("Broom", hand, new Vector3(0f, -0.05f, 0f), new Vector3(-18f, 0f, 0f));
        Piece(broom, "Handle", Mesh.Cylinder, Palette.DarkWood, new Vector3(0f, -0.35f, 0f), new Vector3(0.03f, 0.55f, 0.03f));
        Piece(broom, "Band", Mesh.Cylinder, Palette.SchoolRed, new Vector3(0f, -0.88f, 0f), new Vector3(0.06f, 0.03f, 0.06f));
        Piece(broom, "Bristles", Mesh.RoundedCube, Palette.Sunflower, new Vector3(0f, -1f, 0f), new Vector3(0.26f, 0.2f, 0.07f));
        return broom;
    }

    /// <summary>A bowl of food on the table in front of <paramref name="seat"/>, at the table's height.</summary>
    public static SceneObject Bowl(Transform parent, Transform seat)
    {
        var bowl = new SceneObject("Bowl", parent);
        bowl.Transform.SetPositionAndRotation(seat.Position + (seat.Forward * 0.42f) + new Vector3(0f, 0.76f, 0f), seat.Rotation);
        Piece(bowl, "Dish", Mesh.Cylinder, Palette.White, new Vector3(0f, 0.03f, 0f), new Vector3(0.22f, 0.03f, 0.22f));
        Piece(bowl, "Food", Mesh.Sphere, "#F2A65A", new Vector3(0f, 0.065f, 0f), new Vector3(0.17f, 0.06f, 0.17f));
        Piece(bowl, "Greens", Mesh.Sphere, Palette.Leaf, new Vector3(0.04f, 0.09f, 0.02f), new Vector3(0.06f, 0.035f, 0.06f));
        Piece(bowl, "Spoon", Mesh.RoundedCube, Palette.Steel, new Vector3(0.13f, 0.035f, 0f), new Vector3(0.02f, 0.01f, 0.16f));
        bowl.SetActive(false);
        return bowl;
    }

    static SceneObject Prop(string name, Transform hand, Vector3 at, Vector3 euler)
    {
        var prop = new SceneObject(name, hand);
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalEulerAngles = euler;
        prop.SetActive(false);
        return prop;
    }

    /// <summary>A moving part: held props go where the hand goes, so none is merged into the static batches.</summary>
    static void Piece(SceneObject prop, string name, Mesh mesh, string colour, Vector3 at, Vector3 scale, Vector3 euler = default) =>
        Parts.Shape(prop.Transform, name, mesh, Palette.Of(colour), at, scale, euler).GetComponent<MeshRenderer>()!.Static = false;
}
