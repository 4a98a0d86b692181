/*
 * Builds pieces of school furniture from boxes, cylinders and spheres. Each method opens a group
 * at the given foot, lays its parts out in that group's own frame (y up from the foot, front
 * towards +z) and adds a blocker around the bulk of the piece, so a caller moves a whole piece by
 * its foot. Parts.Standing takes the underside of a box as its position, while Parts.Block,
 * Parts.Shape and Parts.Blocker take the centre. Piano also records places in the PlaceBook, and
 * Locker returns its group so that the caller can mark a place in front of it.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The front wing's furniture, each in its own group facing +z.</summary>
internal static class SchoolProps
{
    /// <summary>An upright piano against a wall, keys towards +z, its stool in front; the player's seat is on the stool.</summary>
    public static void Piano(Transform parent, PlaceBook places, Vector3 foot)
    {
        var g = Parts.Group(parent, "Piano", foot);
        var black = Palette.Glossy(Palette.Charcoal, 0.7f);
        Parts.Standing(g, "Case", black, new Vector3(0f, 0f, -0.1f), new Vector3(1.5f, 1.25f, 0.5f));
        // Keyboard heights stack: the bed runs from 0.68 to 0.76, the white keys from 0.76 to
        // 0.79, and the black keys start at 0.79. Raising one means raising those above it.
        Parts.Standing(g, "Key Bed", black, new Vector3(0f, 0.68f, 0.22f), new Vector3(1.5f, 0.08f, 0.3f));
        Parts.Standing(g, "Keys", Palette.Of(Palette.White), new Vector3(0f, 0.76f, 0.24f), new Vector3(1.36f, 0.03f, 0.22f));
        // Ten slots, 0.135 apart from x -0.6, of which 2, 6 and 9 stay empty (9 % 7 is 2). The
        // seven black keys left stand in groups of two, three and two, the last at x 0.48.
        for (var i = 0; i < 10; i++)
        {
            if (i % 7 is 2 or 6)
            {
                continue;
            }

            Parts.Standing(g, "Black Key", Palette.Of(Palette.Charcoal), new Vector3(-0.6f + (i * 0.135f), 0.79f, 0.18f), new Vector3(0.06f, 0.03f, 0.12f));
        }

        Parts.Block(g, "Music Sheet", Palette.Of(Palette.White), new Vector3(0f, 1.05f, 0.16f), new Vector3(0.5f, 0.32f, 0.02f), new Vector3(-12f, 0f, 0f));
        Parts.Shape(g, "Candle", Mesh.Cylinder, Palette.Glowing(Palette.Sunflower, 0.4f), new Vector3(0.6f, 1.32f, -0.1f), new Vector3(0.08f, 0.07f, 0.08f));
        // One box covers case and keys, ending at z 0.36. The stool's seat starts at z 0.54,
        // outside it.
        Parts.Blocker(g, new Vector3(0f, 0.62f, 0f), new Vector3(1.5f, 1.25f, 0.72f));
        var stool = Parts.Group(g, "Piano Stool", new Vector3(0f, 0f, 0.72f));
        Parts.Standing(stool, "Seat", Palette.Of(Palette.SchoolRed), new Vector3(0f, 0.42f, 0f), new Vector3(0.7f, 0.08f, 0.36f));
        Furniture.Legs(stool, Palette.Of(Palette.DarkWood), new Vector2(0.28f, 0.13f), 0.42f, 0.05f);
        // Both marks turn 180 degrees to look at the keys, since the piano itself faces +z.
        // PianoStool repeats the stool group's position, so the two must move together.
        places.Mark(g, "PianoStool", new Vector3(0f, 0f, 0.72f), 180f);
        places.Mark(g, "PianoFront", new Vector3(0f, 0f, 1.3f), 180f);
    }

    public static void Drum(Transform parent, Vector3 foot)
    {
        var g = Parts.Group(parent, "Drum", foot);
        Parts.Post(g, "Shell", Palette.Of(Palette.SchoolRed), Vector3.Zero, 0.45f, 0.55f);
        Parts.Shape(g, "Skin", Mesh.Cylinder, Palette.Of(Palette.Trim), new Vector3(0f, 0.46f, 0f), new Vector3(0.56f, 0.01f, 0.56f));
        Parts.Shape(g, "Rim", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.44f, 0f), new Vector3(0.6f, 0.02f, 0.6f));
        Parts.Blocker(g, new Vector3(0f, 0.23f, 0f), new Vector3(0.55f, 0.46f, 0.55f));
    }

    /// <summary>Coloured bars on a low frame, from the long low note to the short high one.</summary>
    public static void Xylophone(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Xylophone", foot, yaw);
        Parts.Standing(g, "Frame", Palette.Of(Palette.DarkWood), Vector3.Zero, new Vector3(1f, 0.55f, 0.4f));
        string[] bars = [Palette.SchoolRed, Palette.Sunflower, Palette.Teal, Palette.Pink, Palette.Navy, Palette.Mint];
        for (var i = 0; i < bars.Length; i++)
        {
            // Bars are 0.12 wide at a pitch of 0.16, from x -0.4 to 0.4, and shrink in depth from
            // 0.38 to 0.23. Six fill the frame: a seventh would be centred at x 0.56, past the
            // frame's edge at 0.5.
            Parts.Standing(g, "Bar", Palette.Of(bars[i]), new Vector3(-0.4f + (i * 0.16f), 0.55f, 0f), new Vector3(0.12f, 0.03f, 0.38f - (i * 0.03f)));
        }

        Parts.Blocker(g, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.4f));
    }

    /// <summary>A tall locker with a coloured door, vents and a handle, its door towards +z.</summary>
    public static Transform Locker(Transform parent, Vector3 foot, float yaw, string door)
    {
        var g = Parts.Group(parent, "Locker", foot, yaw);
        Parts.Standing(g, "Cabinet", Palette.Of(Palette.Steel), Vector3.Zero, new Vector3(0.6f, 1.9f, 0.5f));
        // The front is built in layers so that no two faces share a plane: the cabinet ends at z
        // 0.25, the door at 0.265, and the vents and handle start there.
        Parts.Standing(g, "Door", Palette.Of(door), new Vector3(0f, 0.05f, 0.255f), new Vector3(0.54f, 1.8f, 0.02f));
        for (var i = 0; i < 3; i++)
        {
            Parts.Block(g, "Vent", Palette.Of(Palette.Charcoal), new Vector3(0f, 1.62f - (i * 0.06f), 0.27f), new Vector3(0.3f, 0.02f, 0.01f));
        }

        Parts.Block(g, "Handle", Palette.Of(Palette.Charcoal), new Vector3(0.2f, 1f, 0.28f), new Vector3(0.04f, 0.16f, 0.03f));
        Parts.Blocker(g, new Vector3(0f, 0.95f, 0f), new Vector3(0.6f, 1.9f, 0.5f));
        return g;
    }

    public static void TrophyCabinet(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Trophy Cabinet", foot, yaw);
        Parts.Standing(g, "Cabinet", Palette.Of(Palette.DarkWood), Vector3.Zero, new Vector3(1.2f, 1.6f, 0.4f));
        Parts.Standing(g, "Glass", Palette.Glossy(Palette.Glass, 0.8f), new Vector3(0f, 0.2f, 0.2f), new Vector3(1.1f, 1.3f, 0.02f));
        foreach (var (x, y) in new[] { (-0.3f, 0.3f), (0.25f, 0.3f), (0f, 0.95f) })
        {
            Parts.Post(g, "Trophy Stem", Palette.Glossy(Palette.Sunflower, 0.8f), new Vector3(x, y, 0f), 0.16f, 0.05f);
            Parts.Shape(g, "Trophy Cup", Mesh.Sphere, Palette.Glossy(Palette.Sunflower, 0.8f), new Vector3(x, y + 0.24f, 0f), new Vector3(0.18f, 0.16f, 0.18f));
        }

        Parts.Blocker(g, new Vector3(0f, 0.8f, 0f), new Vector3(1.2f, 1.6f, 0.4f));
    }
}
