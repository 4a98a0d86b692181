/*
 * Assembles small props from coloured primitive shapes, with no model files. Each method makes a
 * named group under the given parent, scales it and hangs the shapes from it, so sizes and offsets
 * inside are written for scale 1. The group is returned visible; the character's setup hides its
 * copies and stores them, parented to the right hand or the chest. Shapes are stacked by
 * hand-worked heights, so resizing one usually means moving those resting on it.
 */
using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The things of the errands, each built round its own origin (its bottom middle, its front towards
/// +z), the same for the one lying at a goal and the one in the character's hands.
/// </summary>
internal static class Items
{
    /// <summary>
    /// Lies flat with its cover facing up; the character's setup tilts it by -80 degrees about x to
    /// carry it.
    /// </summary>
    public static SceneObject Book(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Book", at);
        g.Transform.LocalScale = new Vector3(scale);
        Looks.Box(g.Transform, "Cover", Palette.SchoolRed, new Vector3(0f, 0.03f, 0f), new Vector3(0.22f, 0.06f, 0.3f));
        Looks.Box(g.Transform, "Pages", Palette.Trim, new Vector3(0.01f, 0.03f, 0f), new Vector3(0.2f, 0.045f, 0.28f));
        // Centred just above the cover's top at 0.06, so the label shows as a thin raised patch.
        Looks.Box(g.Transform, "Label", Palette.Sunflower, new Vector3(0f, 0.062f, 0.02f), new Vector3(0.1f, 0.005f, 0.08f));
        return g;
    }

    /// <summary>
    /// Lies flat along z with the bow behind and the bit ahead. The shaft runs from -0.03 to 0.09,
    /// so it overlaps both and no gap shows.
    /// </summary>
    public static SceneObject Key(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Key", at);
        g.Transform.LocalScale = new Vector3(scale);
        var gold = Palette.Glossy(Palette.Sunflower, 0.8f);
        Looks.Shape(g.Transform, "Bow", Mesh.Cylinder, gold, new Vector3(0f, 0.01f, -0.05f), new Vector3(0.07f, 0.01f, 0.07f));
        Looks.Shape(g.Transform, "Shaft", Mesh.Cube, gold, new Vector3(0f, 0.01f, 0.03f), new Vector3(0.018f, 0.012f, 0.12f));
        Looks.Shape(g.Transform, "Bit", Mesh.Cube, gold, new Vector3(0.02f, 0.01f, 0.08f), new Vector3(0.03f, 0.012f, 0.02f));
        Looks.Shape(g.Transform, "Tag", Mesh.RoundedCube, Palette.Of(Palette.Teal), new Vector3(-0.05f, 0.01f, -0.08f), new Vector3(0.05f, 0.008f, 0.07f), new Vector3(0f, 30f, 0f));
        return g;
    }

    /// <summary>A red extinguisher standing on its foot; its first child is the foam it sprays ahead.</summary>
    public static SceneObject Extinguisher(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Extinguisher", at);
        // Created before the other shapes so that it stays the first child; adding a shape above
        // this line would break that. It starts hidden, and its place at z 0.18 is the far end of
        // the hose.
        var spray = Looks.Hidden(Looks.Group(g.Transform, "Spray", new Vector3(0f, 0.5f, 0.18f)));
        // The same 80 degree tilt as the hose, so the foam leaves in line with it.
        spray.Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        Effects.Spray(spray);
        g.Transform.LocalScale = new Vector3(scale);
        Looks.Shape(g.Transform, "Tank", Mesh.Capsule, Palette.Glossy(Palette.SchoolRed, 0.6f), new Vector3(0f, 0.25f, 0f), new Vector3(0.16f, 0.25f, 0.16f));
        Looks.Shape(g.Transform, "Valve", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(0f, 0.52f, 0f), new Vector3(0.07f, 0.03f, 0.07f));
        Looks.Shape(g.Transform, "Hose", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(0f, 0.5f, 0.1f), new Vector3(0.03f, 0.08f, 0.03f), new Vector3(80f, 0f, 0f));
        Looks.Box(g.Transform, "Label", Palette.White, new Vector3(0f, 0.3f, 0.08f), new Vector3(0.1f, 0.12f, 0.01f));
        return g;
    }

    /// <summary>
    /// Layers rest on one another: the folder's top is at 0.012, the sheet fills 0.012 to 0.018 and
    /// the writing lies on that.
    /// </summary>
    public static SceneObject Assignment(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Assignment", at);
        g.Transform.LocalScale = new Vector3(scale);
        Looks.Box(g.Transform, "Folder", Palette.Teal, new Vector3(0f, 0.006f, 0f), new Vector3(0.24f, 0.012f, 0.32f));
        Looks.Box(g.Transform, "Sheet", Palette.White, new Vector3(0.01f, 0.015f, 0.01f), new Vector3(0.21f, 0.006f, 0.29f));
        for (var i = 0; i < 4; i++)
        {
            // Four lines of writing step towards -z by 0.05, at z 0.09, 0.04, -0.01 and -0.06.
            Looks.Box(g.Transform, "Line", Palette.Navy, new Vector3(0.01f, 0.019f, 0.09f - (i * 0.05f)), new Vector3(0.15f, 0.002f, 0.012f));
        }

        // A square turned 45 degrees. It overlaps the first line, and its top at 0.0215 clears the
        // line's 0.02, so the star stays in front.
        Looks.Box(g.Transform, "Star", Palette.Sunflower, new Vector3(0.07f, 0.02f, 0.11f), new Vector3(0.04f, 0.003f, 0.04f), new Vector3(0f, 45f, 0f));
        return g;
    }

    public static SceneObject Cake(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Cake", at);
        g.Transform.LocalScale = new Vector3(scale);
        Looks.Shape(g.Transform, "Plate", Mesh.Cylinder, Palette.Of(Palette.White), new Vector3(0f, 0.006f, 0f), new Vector3(0.4f, 0.006f, 0.4f));
        Looks.Shape(g.Transform, "Sponge", Mesh.Cylinder, Palette.Of(Palette.Wood), new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.07f, 0.3f));
        Looks.Shape(g.Transform, "Icing", Mesh.Cylinder, Palette.Of(Palette.Pink), new Vector3(0f, 0.16f, 0f), new Vector3(0.31f, 0.025f, 0.31f));
        for (var i = 0; i < 3; i++)
        {
            // Spaces the candles evenly, 120 degrees apart on a circle of radius 0.08: (0, 0.08),
            // then about (0.07, -0.04) and (-0.07, -0.04) in x and z. Each flame reuses the angle
            // to sit right over its candle.
            var a = i * MathF.Tau / 3f;
            Looks.Shape(g.Transform, "Candle", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(MathF.Sin(a) * 0.08f, 0.22f, MathF.Cos(a) * 0.08f), new Vector3(0.02f, 0.04f, 0.02f));
            Looks.Shape(g.Transform, "Flame", Mesh.Sphere, Palette.Glowing(Palette.Sunflower, 0.9f), new Vector3(MathF.Sin(a) * 0.08f, 0.275f, MathF.Cos(a) * 0.08f), new Vector3(0.025f, 0.04f, 0.025f));
        }

        return g;
    }

    public static SceneObject Gift(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "Gift", at);
        g.Transform.LocalScale = new Vector3(scale);
        Looks.Box(g.Transform, "Box", Palette.Teal, new Vector3(0f, 0.13f, 0f), new Vector3(0.3f, 0.26f, 0.3f));
        // Each ribbon is 0.31 long round a 0.3 box and 0.27 high against 0.26, so it stands
        // slightly proud of the sides and lid. The second one swaps x and z to make the cross.
        Looks.Box(g.Transform, "Ribbon", Palette.Pink, new Vector3(0f, 0.135f, 0f), new Vector3(0.06f, 0.27f, 0.31f));
        Looks.Box(g.Transform, "Ribbon", Palette.Pink, new Vector3(0f, 0.135f, 0f), new Vector3(0.31f, 0.27f, 0.06f));
        Looks.Shape(g.Transform, "Bow", Mesh.Sphere, Palette.Of(Palette.Pink), new Vector3(-0.05f, 0.28f, 0f), new Vector3(0.1f, 0.06f, 0.06f), new Vector3(0f, 0f, 25f));
        // Mirrors the other loop in both x and tilt, so the two must be changed together.
        Looks.Shape(g.Transform, "Bow", Mesh.Sphere, Palette.Of(Palette.Pink), new Vector3(0.05f, 0.28f, 0f), new Vector3(0.1f, 0.06f, 0.06f), new Vector3(0f, 0f, -25f));
        return g;
    }

    /// <summary>A full black bin bag, tied at the top.</summary>
    public static SceneObject DustBag(Transform parent, Vector3 at, float scale = 1f)
    {
        var g = Looks.Group(parent, "DustBag", at);
        g.Transform.LocalScale = new Vector3(scale);
        var bag = Palette.Glossy(Palette.Charcoal, 0.5f);
        Looks.Shape(g.Transform, "Bag", Mesh.Sphere, bag, new Vector3(0f, 0.2f, 0f), new Vector3(0.38f, 0.4f, 0.34f));
        // Turned upside down so that the cone's narrow end sinks into the bag and its wide end
        // flares above the tie, like gathered plastic.
        Looks.Shape(g.Transform, "Neck", Mesh.Cone, bag, new Vector3(0f, 0.43f, 0f), new Vector3(0.12f, 0.12f, 0.12f), new Vector3(180f, 0f, 0f));
        Looks.Shape(g.Transform, "Tie", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.46f, 0f), new Vector3(0.07f, 0.015f, 0.07f));
        return g;
    }
}
