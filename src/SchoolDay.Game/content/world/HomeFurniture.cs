/*
 * Builds household furniture out of simple coloured shapes, given a parent, a foot point and
 * usually a yaw. A piece opens a group at that foot and yaw, then places its parts in the group's
 * own coordinates, x across, y up and +z to the front, so the same numbers work against any wall.
 * Heights given to Standing are undersides, while Block and Blocker take centres. Blockers are
 * plain boxes separate from the visible parts, so resizing a piece means changing both. Where a
 * PlaceBook is passed, the piece also marks named spots relative to itself.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The house's furniture, each facing +z in its own group.</summary>
internal static class HomeFurniture
{
    /// <summary>A bed with its head against the wall at -z; the place lies on the mattress, facing the foot end.</summary>
    public static Transform Bed(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Bedstead", foot, yaw);
        Parts.Standing(g, "Frame", Palette.Of(Palette.Wood), Vector3.Zero, new Vector3(1.5f, 0.35f, 2.15f));
        // Starts at the frame's height of 0.35 and ends at 0.35 + 0.18 = 0.53. The Bed place at
        // 0.55 lies just above that, so a change to either thickness has to reach the place as
        // well.
        Parts.Standing(g, "Mattress", Palette.Of(Palette.White), new Vector3(0f, 0.35f, 0.02f), new Vector3(1.4f, 0.18f, 2.05f));
        // Begins below the mattress top, ends above it at 0.57 and is 0.08 wider, so it wraps the
        // mattress instead of sharing a surface with it. In z it runs from -0.405 to 1.045, which
        // leaves the pillow uncovered.
        Parts.Standing(g, "Blanket", Palette.Blanket, new Vector3(0f, 0.45f, 0.32f), new Vector3(1.48f, 0.12f, 1.45f));
        Parts.Shape(g, "Pillow", Mesh.Sphere, Palette.Of(Palette.Lavender), new Vector3(0f, 0.6f, -0.72f), new Vector3(0.95f, 0.2f, 0.45f));
        Parts.Standing(g, "Headboard", Palette.Of(Palette.DarkWood), new Vector3(0f, 0f, -1.05f), new Vector3(1.6f, 1.05f, 0.1f));
        Parts.Standing(g, "Footboard", Palette.Of(Palette.DarkWood), new Vector3(0f, 0f, 1.05f), new Vector3(1.6f, 0.6f, 0.08f));
        // on the wall side of the pillow: by the nightstand it stood between her face and anyone at her bedside
        Parts.Shape(g, "Teddy", Mesh.Sphere, Palette.Of(Palette.Sunflower), new Vector3(-0.5f, 0.66f, -0.55f), new Vector3(0.22f, 0.26f, 0.2f));
        Parts.Shape(g, "Teddy Head", Mesh.Sphere, Palette.Of(Palette.Sunflower), new Vector3(-0.5f, 0.85f, -0.57f), new Vector3(0.18f, 0.17f, 0.17f));
        // One box stands for the whole bed: 1.6 matches the width of the boards, and a depth of
        // 2.2 reaches back to -1.1, exactly the rear of the headboard. The Bed place falls inside
        // this box.
        Parts.Blocker(g, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 2.2f));
        places.Mark(g, "Bed", new Vector3(0f, 0.55f, -0.1f));
        return g;
    }

    /// <summary>A wardrobe with two pink doors; the place stands in front of it, facing it.</summary>
    public static Transform Wardrobe(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Wardrobe Cabinet", foot, yaw);
        Parts.Standing(g, "Body", Palette.Of(Palette.Trim), Vector3.Zero, new Vector3(1.4f, 2.1f, 0.6f));
        // Mirrors one door about the middle. Each is 0.64 wide and centred 0.34 out, so it covers
        // 0.02 to 0.66 on its side, leaving a gap of 0.04 between the two with the knobs close to
        // it.
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Block(g, "Door", Palette.Of(Palette.Pink), new Vector3(side * 0.34f, 1.1f, 0.31f), new Vector3(0.64f, 1.85f, 0.04f));
            Parts.Shape(g, "Knob", Mesh.Sphere, Palette.Of(Palette.Sunflower), new Vector3(side * 0.07f, 1.1f, 0.35f), new Vector3(0.07f, 0.07f, 0.07f));
        }

        Parts.Blocker(g, new Vector3(0f, 1.05f, 0f), new Vector3(1.4f, 2.1f, 0.62f));
        // The yaw of 180 turns a visitor round to look along -z at the doors, and z = 1 is well
        // clear of the blocker, whose front is at 0.31.
        places.Mark(g, "Wardrobe", new Vector3(0f, 0f, 1f), 180f);
        return g;
    }

    /// <summary>
    /// Dresses a plain table with a lamp and books and puts a chair in front. Only the table's
    /// group is returned; the chair is built under parent, so moving the returned transform later
    /// would not take the chair along.
    /// </summary>
    public static Transform Desk(Transform parent, Vector3 foot, float yaw)
    {
        var g = Furniture.Table(parent, "Desk", foot, yaw, new Vector3(1.2f, 0.75f, 0.6f), Palette.Of(Palette.Wood), Palette.Of(Palette.Trim));
        Parts.Shape(g, "Lamp Base", Mesh.Cylinder, Palette.Of(Palette.Navy), new Vector3(0.4f, 0.76f, -0.12f), new Vector3(0.16f, 0.015f, 0.16f));
        // The table top is at 0.75, so the arm runs from 0.76 to 1.14 and meets the shade centred
        // at 1.2. Base, arm and shade share one x and z and must move together.
        Parts.Post(g, "Lamp Arm", Palette.Of(Palette.Navy), new Vector3(0.4f, 0.76f, -0.12f), 0.38f, 0.025f);
        Parts.Shape(g, "Lamp Shade", Mesh.Cone, Palette.Glowing(Palette.Sunflower, 0.4f), new Vector3(0.4f, 1.2f, -0.12f), new Vector3(0.28f, 0.2f, 0.28f));
        Parts.Standing(g, "Book", Palette.Of(Palette.Teal), new Vector3(-0.3f, 0.75f, 0f), new Vector3(0.3f, 0.05f, 0.22f));
        // Lies on the first book, whose top is 0.75 + 0.05 = 0.8.
        Parts.Standing(g, "Book", Palette.Of(Palette.SchoolRed), new Vector3(-0.28f, 0.8f, 0.01f), new Vector3(0.26f, 0.05f, 0.2f));
        // The chair is placed in the parent's space, so its offset of 0.6 to the front must first
        // be turned by the desk's rotation and then added to foot. With yaw 0 and foot (4.4, 0,
        // 0.4) it lands at (4.4, 0, 1.0), and yaw + 180 makes it face the desk.
        Furniture.Chair(parent, Vector3.Transform(new Vector3(0f, 0f, 0.6f), g.LocalRotation) + foot, yaw + 180f, Palette.Of(Palette.Pink));
        return g;
    }

    /// <summary>A wash basin with a mirror and a toothbrush cup; the place stands in front of it, facing it.</summary>
    public static Transform Sink(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Sink", foot, yaw);
        var white = Palette.Of(Palette.White);
        Parts.Post(g, "Pedestal", white, Vector3.Zero, 0.8f, 0.24f);
        Parts.Standing(g, "Basin", white, new Vector3(0f, 0.78f, 0f), new Vector3(0.62f, 0.16f, 0.46f));
        // The basin is a solid box ending at 0.78 + 0.16 = 0.94, so the water is a thin disc
        // centred just above that to be seen at all. The tap and the cup start from the same 0.94.
        Parts.Shape(g, "Water", Mesh.Cylinder, Palette.Glossy(Palette.Glass), new Vector3(0f, 0.945f, 0.03f), new Vector3(0.44f, 0.005f, 0.3f));
        Parts.Post(g, "Tap", Palette.Glossy(Palette.Steel), new Vector3(0f, 0.94f, -0.18f), 0.16f, 0.04f);
        Parts.Block(g, "Spout", Palette.Glossy(Palette.Steel), new Vector3(0f, 1.09f, -0.12f), new Vector3(0.04f, 0.03f, 0.14f));
        Parts.Post(g, "Cup", Palette.Of(Palette.Teal), new Vector3(0.23f, 0.94f, -0.14f), 0.1f, 0.07f);
        Parts.Shape(g, "Toothbrush", Mesh.Cylinder, Palette.Of(Palette.Pink), new Vector3(0.24f, 1.07f, -0.14f), new Vector3(0.018f, 0.09f, 0.018f), new Vector3(0f, 0f, 12f));
        Parts.Block(g, "Mirror Frame", Palette.Of(Palette.Pink), new Vector3(0f, 1.6f, -0.21f), new Vector3(0.7f, 0.8f, 0.03f));
        // Its front is at -0.18 and the frame's at -0.195, so the glass shows in front of the
        // frame, which stays visible as a border of 0.06 all round.
        Parts.Block(g, "Mirror", Palette.Glossy(Palette.Glass, 0.9f), new Vector3(0f, 1.6f, -0.19f), new Vector3(0.58f, 0.68f, 0.02f));
        // Ends at the basin's top and leaves the mirror out. The front is at 0.23, so the place at
        // 0.65 has room to stand.
        Parts.Blocker(g, new Vector3(0f, 0.47f, 0f), new Vector3(0.62f, 0.94f, 0.46f));
        places.Mark(g, "BathroomSink", new Vector3(0f, 0f, 0.65f), 180f);
        return g;
    }

    /// <summary>
    /// Takes no yaw, so it keeps the parent's orientation, and it returns nothing. Its blocker
    /// covers the cabinet alone, up to 0.5, not the lamp on top.
    /// </summary>
    public static void Nightstand(Transform parent, Vector3 foot)
    {
        var g = Parts.Group(parent, "Nightstand", foot);
        Parts.Standing(g, "Cabinet", Palette.Of(Palette.Trim), Vector3.Zero, new Vector3(0.45f, 0.5f, 0.4f));
        Parts.Post(g, "Lamp", Palette.Of(Palette.Navy), new Vector3(0f, 0.5f, 0f), 0.25f, 0.05f);
        Parts.Shape(g, "Lamp Shade", Mesh.Cone, Palette.Glowing(Palette.Pink, 0.4f), new Vector3(0f, 0.82f, 0f), new Vector3(0.24f, 0.18f, 0.24f));
        Parts.Blocker(g, new Vector3(0f, 0.25f, 0f), new Vector3(0.45f, 0.5f, 0.4f));
    }

    /// <summary>
    /// The tank is at -z, so foot has to be set with that side to the wall. No place is marked for
    /// it.
    /// </summary>
    public static Transform Toilet(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Toilet", foot, yaw);
        var white = Palette.Of(Palette.White);
        Parts.Post(g, "Bowl", white, new Vector3(0f, 0f, 0.05f), 0.4f, 0.42f);
        Parts.Standing(g, "Lid", Palette.Of(Palette.Mint), new Vector3(0f, 0.4f, 0.05f), new Vector3(0.44f, 0.04f, 0.46f));
        Parts.Standing(g, "Tank", white, new Vector3(0f, 0.3f, -0.22f), new Vector3(0.46f, 0.46f, 0.18f));
        // The height of 0.76 comes from the tank, 0.3 + 0.46, and the box spans the lower bowl as
        // well.
        Parts.Blocker(g, new Vector3(0f, 0.38f, -0.05f), new Vector3(0.46f, 0.76f, 0.62f));
        return g;
    }

    /// <summary>
    /// The long side of 1.7 runs along z, so at yaw 0 the tub lies along a wall that runs in z.
    /// </summary>
    public static Transform Bathtub(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Bathtub", foot, yaw);
        Parts.Standing(g, "Tub", Palette.Of(Palette.White), Vector3.Zero, new Vector3(0.85f, 0.55f, 1.7f));
        // The tub is a solid box 0.55 high, not a hollow one. The water ends at 0.56, so its top
        // 0.01 shows as the surface, and the blocker uses that same height.
        Parts.Standing(g, "Water", Palette.Glossy(Palette.Water), new Vector3(0f, 0.5f, 0f), new Vector3(0.68f, 0.06f, 1.5f));
        Parts.Shape(g, "Duck", Mesh.Sphere, Palette.Of(Palette.Sunflower), new Vector3(0.1f, 0.6f, 0.3f), new Vector3(0.14f, 0.12f, 0.16f));
        Parts.Blocker(g, new Vector3(0f, 0.28f, 0f), new Vector3(0.85f, 0.56f, 1.7f));
        return g;
    }

    /// <summary>A run of kitchen units along a wall with a sink, a hob and a fridge at the far end; the place faces the hob.</summary>
    public static Transform Counter(Transform parent, PlaceBook places, Vector3 foot, float yaw, float length)
    {
        var g = Parts.Group(parent, "Kitchen Counter", foot, yaw);
        // Keeps 0.8 of the length for the fridge at the +x end. A length of 4.3 gives run = 3.5
        // and x0 = -2.15, so the units cover -2.15 to 1.35 and the fridge, 0.75 wide about 1.75,
        // starts at 1.375.
        var run = length - 0.8f;
        var x0 = -length / 2f;
        Parts.Standing(g, "Units", Palette.Of(Palette.Teal), new Vector3(x0 + (run / 2f), 0f, 0f), new Vector3(run, 0.86f, 0.6f));
        Parts.Standing(g, "Worktop", Palette.Of(Palette.Trim), new Vector3(x0 + (run / 2f), 0.86f, 0.02f), new Vector3(run + 0.02f, 0.05f, 0.64f));
        Parts.Standing(g, "Sink", Palette.Glossy(Palette.Steel), new Vector3(x0 + 0.6f, 0.9f, 0.02f), new Vector3(0.6f, 0.02f, 0.42f));
        // Sink and hobs are at fixed distances from x0 and do not scale with length. The second
        // hob's centre is 1.95 along, so run must be longer than that, which means a length above
        // 2.75.
        Parts.Shape(g, "Hob", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(x0 + 1.6f, 0.92f, 0.02f), new Vector3(0.24f, 0.01f, 0.24f));
        Parts.Shape(g, "Hob", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(x0 + 1.95f, 0.92f, 0.02f), new Vector3(0.2f, 0.01f, 0.2f));
        Parts.Standing(g, "Fridge", Palette.Glossy(Palette.White, 0.4f), new Vector3((length / 2f) - 0.4f, 0f, 0f), new Vector3(0.75f, 1.85f, 0.68f));
        Parts.Standing(g, "Fridge Handle", Palette.Of(Palette.Steel), new Vector3((length / 2f) - 0.7f, 1.0f, 0.35f), new Vector3(0.04f, 0.5f, 0.04f));
        Parts.Standing(g, "Shelf", Palette.Of(Palette.Trim), new Vector3(x0 + (run / 2f), 1.5f, -0.15f), new Vector3(run, 0.6f, 0.32f));
        // Covers the full length at the fridge's height, so the space over the worktop is blocked
        // too.
        Parts.Blocker(g, new Vector3(0f, 0.93f, 0f), new Vector3(length, 1.86f, 0.68f));
        // At 1.7 from x0 it lies between the hob centres at 1.6 and 1.95, and must follow them if
        // they move.
        places.Mark(g, "KitchenCounter", new Vector3(x0 + 1.7f, 0f, 0.75f), 180f);
        return g;
    }

    /// <summary>The family table laid with four plates, a chair on each side; the chair places sit facing the table.</summary>
    public static Transform DiningTable(Transform parent, PlaceBook places, Vector3 foot)
    {
        var g = Furniture.Table(parent, "Dining Table", foot, 0f, new Vector3(1.5f, 0.75f, 1.0f), Palette.Of(Palette.Wood), Palette.Of(Palette.DarkWood));
        Parts.Standing(g, "Cloth", Palette.Curtain, new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.005f, 1.02f));
        // Two seats on the -z side come first, then two on the +z side. The order fixes the
        // numbers in the place names, so DiningChair 1 and 2 are at -z and 3 and 4 at +z.
        var seats = new[] { new Vector3(-0.45f, 0f, -0.82f), new Vector3(0.45f, 0f, -0.82f), new Vector3(-0.45f, 0f, 0.82f), new Vector3(0.45f, 0f, 0.82f) };
        for (var i = 0; i < seats.Length; i++)
        {
            // Turns each seat to the table: one at negative z looks along +z with yaw 0, the
            // others look back with 180.
            var yaw = seats[i].Z < 0f ? 0f : 180f;
            // Pulls the seat position in towards the table's middle and keeps its x. A seat at z =
            // -0.82 gives a plate at about -0.34, inside the table edge at -0.5.
            var plate = seats[i] * new Vector3(1f, 0f, 0.42f);
            Parts.Shape(g, "Plate", Mesh.Cylinder, Palette.Of(Palette.White), plate + new Vector3(0f, 0.76f, 0f), new Vector3(0.28f, 0.01f, 0.28f));
            Parts.Shape(g, "Food", Mesh.Sphere, Palette.Of(i % 2 == 0 ? Palette.Sunflower : Palette.SchoolRed), plate + new Vector3(0f, 0.79f, 0f), new Vector3(0.12f, 0.05f, 0.12f));
            // Built inside the table's group, so seat and yaw serve unchanged for both the chair
            // and its place.
            Furniture.Chair(g, seats[i], yaw, Palette.Of(Palette.Sunflower));
            places.Mark(g, $"DiningChair {i + 1}", seats[i], yaw);
        }

        Parts.Shape(g, "Fruit Bowl", Mesh.Cylinder, Palette.Of(Palette.Teal), new Vector3(0f, 0.8f, 0f), new Vector3(0.3f, 0.05f, 0.3f));
        foreach (var (x, z, fruit) in new[] { (-0.05f, 0.03f, Palette.SchoolRed), (0.06f, -0.02f, Palette.Sunflower), (0f, -0.07f, Palette.Leaf) })
        {
            Parts.Shape(g, "Fruit", Mesh.Sphere, Palette.Of(fruit), new Vector3(x, 0.88f, z), new Vector3(0.11f, 0.11f, 0.11f));
        }

        // This is the centre of the table itself, a mark for where the table is and not a spot
        // beside it.
        places.Mark(g, "DiningTable", Vector3.Zero);
        return g;
    }

    /// <summary>
    /// The back is at -z and the seat looks along +z. No place is marked, and the one blocker
    /// covers seat and arms up to 0.86, just over the back's top at 0.85.
    /// </summary>
    public static Transform Sofa(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Sofa", foot, yaw);
        var m = Palette.Of(Palette.Teal);
        Parts.Standing(g, "Base", m, Vector3.Zero, new Vector3(1.9f, 0.42f, 0.85f));
        Parts.Standing(g, "Back", m, new Vector3(0f, 0.3f, -0.32f), new Vector3(1.9f, 0.55f, 0.22f));
        Parts.Standing(g, "Arm", m, new Vector3(-0.88f, 0.3f, 0f), new Vector3(0.2f, 0.3f, 0.85f));
        Parts.Standing(g, "Arm", m, new Vector3(0.88f, 0.3f, 0f), new Vector3(0.2f, 0.3f, 0.85f));
        Parts.Block(g, "Cushion", Palette.Curtain, new Vector3(-0.55f, 0.62f, -0.12f), new Vector3(0.38f, 0.34f, 0.14f));
        Parts.Blocker(g, new Vector3(0f, 0.43f, 0f), new Vector3(1.9f, 0.86f, 0.85f));
        return g;
    }

    /// <summary>
    /// Viewed from +z, so it must be turned to face its audience.
    /// </summary>
    public static Transform Television(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Television", foot, yaw);
        Parts.Standing(g, "Stand", Palette.Of(Palette.DarkWood), Vector3.Zero, new Vector3(1.4f, 0.5f, 0.42f));
        Parts.Standing(g, "Screen", Palette.Of(Palette.Charcoal), new Vector3(0f, 0.55f, -0.05f), new Vector3(1.1f, 0.65f, 0.06f));
        // Starts at z = -0.02, exactly where the screen's front ends, so it shows before the dark
        // panel. Being 0.1 smaller each way, it leaves a rim of 0.05.
        Parts.Standing(g, "Picture", Palette.Glowing(Palette.Teal, 0.3f), new Vector3(0f, 0.6f, -0.015f), new Vector3(1.0f, 0.55f, 0.01f));
        Parts.Blocker(g, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 0.42f));
        return g;
    }
}
