/*
 * Assembles furniture from Parts primitives and Palette colours, keeping no state between calls.
 * Most methods open a group at the given spot and place their pieces in its local coordinates, so
 * moving or turning the group carries the whole piece; Legs and Rug add straight to the parent
 * instead. Chair and Table both stand on Legs. Tables, plants and shelves also add a Blocker sized
 * by hand, which must be changed along with the visible shape.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Pieces found in more than one room. Each is built in its own group facing +z (a chair's
/// sitter looks along +z), standing on the group's origin.
/// </summary>
internal static class Furniture
{
    /// <summary>Four upright legs at the corners of a rectangle of half-size <paramref name="half"/>.</summary>
    public static void Legs(Transform parent, Material material, Vector2 half, float height, float diameter)
    {
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Parts.Post(parent, "Leg", material, new Vector3(sx * half.X, 0f, sz * half.Y), height, diameter);
        }
    }

    public static Transform Chair(Transform parent, Vector3 foot, float yaw, Material seat)
    {
        var g = Parts.Group(parent, "Chair", foot, yaw);
        const float top = Seating.SeatHeight;
        // The seat starts its own thickness below SeatHeight, so its upper face lands exactly
        // where sitters are placed; the legs stop at its underside for the same reason.
        Parts.Standing(g, "Seat", seat, new Vector3(0f, top - 0.06f, 0f), new Vector3(0.44f, 0.06f, 0.44f));
        Parts.Standing(g, "Back", seat, new Vector3(0f, top, -0.2f), new Vector3(0.44f, 0.42f, 0.05f));
        Legs(g, Palette.Of(Palette.Steel), new Vector2(0.18f, 0.18f), top - 0.06f, 0.04f);
        return g;
    }

    /// <summary>A rectangular table of <paramref name="size"/> (width, height, depth).</summary>
    public static Transform Table(Transform parent, string name, Vector3 foot, float yaw, Vector3 size, Material top, Material legs)
    {
        // The height includes the 0.05 board, and the legs fill the rest. Legs stand 0.08 in from
        // the edges, so a table 1.2 wide has them at x -0.52 and 0.52; width and depth must exceed
        // 0.16 or the legs would change sides.
        var g = Parts.Group(parent, name, foot, yaw);
        Parts.Standing(g, "Top", top, new Vector3(0f, size.Y - 0.05f, 0f), new Vector3(size.X, 0.05f, size.Z));
        Legs(g, legs, new Vector2((size.X / 2f) - 0.08f, (size.Z / 2f) - 0.08f), size.Y - 0.05f, 0.06f);
        Parts.Blocker(g, new Vector3(0f, size.Y / 2f, 0f), size);
        return g;
    }

    public static Transform RoundTable(Transform parent, string name, Vector3 foot, float diameter, Material top)
    {
        var g = Parts.Group(parent, name, foot);
        Parts.Shape(g, "Top", Mesh.Cylinder, top, new Vector3(0f, 0.72f, 0f), new Vector3(diameter, 0.025f, diameter));
        Parts.Post(g, "Stem", Palette.Of(Palette.Steel), Vector3.Zero, 0.7f, 0.08f);
        Parts.Shape(g, "Foot", Mesh.Cylinder, Palette.Of(Palette.Steel), new Vector3(0f, 0.02f, 0f), new Vector3(0.45f, 0.02f, 0.45f));
        // A square box stands in for the round top at 0.8 of its diameter: for a diameter of 1 its
        // sides lie 0.4 from the middle, inside the rim, while its corners reach about 0.57, just
        // past it.
        Parts.Blocker(g, new Vector3(0f, 0.37f, 0f), new Vector3(diameter * 0.8f, 0.74f, diameter * 0.8f));
        return g;
    }

    /// <summary>
    /// The height is that of the leaves alone, which start at the pot's rim: a height of 1 gives a
    /// plant 1.35 tall. The blocker stays 0.8 high whatever the height.
    /// </summary>
    public static Transform Plant(Transform parent, Vector3 foot, float height, string pot)
    {
        var g = Parts.Group(parent, "Plant", foot);
        Parts.Post(g, "Pot", Palette.Of(pot), Vector3.Zero, 0.35f, 0.4f);
        Parts.Shape(g, "Leaves", Mesh.Sphere, Palette.Of(Palette.Leaf), new Vector3(0f, 0.35f + (height / 2f), 0f), new Vector3(0.6f, height, 0.6f));
        Parts.Blocker(g, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.8f, 0.45f));
        return g;
    }

    /// <summary>
    /// The lift leaves the underside 0.002 above the given centre, so it does not share a plane
    /// with a floor at that height. The size's Y is the depth along z.
    /// </summary>
    public static void Rug(Transform parent, Vector3 centre, Vector2 size, Material material) =>
        Parts.Block(parent, "Rug", material, centre + new Vector3(0f, 0.012f, 0f), new Vector3(size.X, 0.02f, size.Y));

    /// <summary>A flat picture hung on a wall: <paramref name="centre"/> on the wall face, turned by <paramref name="yaw"/> to face the room.</summary>
    public static void Poster(Transform parent, Vector3 centre, float yaw, Vector2 size, Material picture)
    {
        var g = Parts.Group(parent, "Poster", centre, yaw);
        Parts.Shape(g, "Frame", Mesh.Cube, Palette.Of(Palette.Trim), new Vector3(0f, 0f, 0.01f), new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.02f));
        // Reaches from 0.015 to 0.035 off the wall while the frame ends at 0.02, so the picture
        // stands in front and the frame shows as a 0.04 border.
        Parts.Shape(g, "Picture", Mesh.Cube, picture, new Vector3(0f, 0f, 0.025f), new Vector3(size.X, size.Y, 0.02f));
    }

    /// <summary>A round clock on a wall, its face towards +z, showing ten past ten.</summary>
    public static void WallClock(Transform parent, Vector3 centre, float yaw, float diameter)
    {
        var g = Parts.Group(parent, "Clock", centre, yaw);
        // A cylinder's axis is upright, so the quarter turn about x points it out of the wall; the
        // middle scale value is then the thickness.
        Parts.Shape(g, "Rim", Mesh.Cylinder, Palette.Of(Palette.SchoolRed), new Vector3(0f, 0f, 0.02f), new Vector3(diameter + 0.06f, 0.02f, diameter + 0.06f), new Vector3(90f, 0f, 0f));
        Parts.Shape(g, "Face", Mesh.Cylinder, Palette.Of(Palette.White), new Vector3(0f, 0f, 0.035f), new Vector3(diameter, 0.02f, diameter), new Vector3(90f, 0f, 0f));
        var hand = Palette.Of(Palette.Navy);
        // Each hand is centred half its length out along its own tilt, so its inner end meets the
        // middle of the face. A change of angle or length needs a new position too.
        Parts.Shape(g, "Hand", Mesh.Cube, hand, new Vector3(-0.12f, 0.07f, 0.06f) * diameter, new Vector3(0.3f, 0.04f, 0.02f) * diameter, new Vector3(0f, 0f, -30f));
        Parts.Shape(g, "Hand", Mesh.Cube, hand, new Vector3(0.14f, 0.1f, 0.06f) * diameter, new Vector3(0.04f, 0.36f, 0.02f) * diameter, new Vector3(0f, 0f, -55f));
    }

    /// <summary>An open shelf unit with boxes of the given colours on its boards.</summary>
    public static Transform Shelf(Transform parent, string name, Vector3 foot, float yaw, float width, string frame, string[] goods)
    {
        var g = Parts.Group(parent, name, foot, yaw);
        var m = Palette.Of(frame);
        Parts.Standing(g, "Back", m, new Vector3(0f, 0f, -0.2f), new Vector3(width, 1.8f, 0.05f));
        for (var level = 0; level < 3; level++)
        {
            var y = 0.1f + (level * 0.6f);
            Parts.Standing(g, "Board", m, new Vector3(0f, y, 0f), new Vector3(width, 0.04f, 0.45f));
            // Colours cycle, with the right box one step ahead of the left: two colours give first
            // and second, then second and first, then first and second again. The array must not
            // be empty, since the remainder by zero throws.
            var good = goods[level % goods.Length];
            // Each box is 0.1 narrower than half the shelf: at width 1.6 they are 0.7 wide,
            // leaving 0.1 between them and 0.05 at each end. The width must therefore exceed 0.2.
            Parts.Standing(g, "Goods", Palette.Of(good), new Vector3(-width / 4f, y + 0.04f, 0f), new Vector3((width / 2f) - 0.1f, 0.32f, 0.32f));
            Parts.Standing(g, "Goods", Palette.Of(goods[(level + 1) % goods.Length]), new Vector3(width / 4f, y + 0.04f, 0f), new Vector3((width / 2f) - 0.1f, 0.4f, 0.32f));
        }

        Parts.Blocker(g, new Vector3(0f, 0.9f, 0f), new Vector3(width, 1.8f, 0.5f));
        return g;
    }
}
