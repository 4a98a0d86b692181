/*
 * Builds the outdoor props from simple shapes, each method adding one prop under the given parent.
 * The larger ones open a group, so their parts are written in a local frame with the front towards
 * +z and turn with yaw; Hedge, FlowerBush, BikeRack and Bin add their parts straight to the
 * parent, offset from the given position. Blockers are simpler than what is drawn, often one box
 * for the solid core, and FlowerBush and BikeRack add none. Nothing is kept between calls, and
 * only BusStop records a place.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>What stands outdoors: fences, hedges, trees, lamps, benches, cars, the bus stop.</summary>
internal static class StreetProps
{
    /// <summary>A picket fence from <paramref name="from"/> to <paramref name="to"/> (x and z) with one collider along it.</summary>
    public static Transform Fence(Transform parent, Vector2 from, Vector2 to, string colour, float height)
    {
        var d = to - from;
        var length = d.Length();
        // The group starts at from and is turned so that its +z runs towards to, which lets rails,
        // posts and blocker be laid along z alone. The Y of these vectors holds the world's z. A
        // fence from (0, 0) to (10, 0) gets yaw 90.
        var g = Parts.Group(parent, "Fence", new Vector3(from.X, 0f, from.Y), MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
        var m = Palette.Of(colour);
        foreach (var y in new[] { height * 0.35f, height * 0.75f })
        {
            Parts.Block(g, "Rail", m, new Vector3(0f, y, length / 2f), new Vector3(0.05f, 0.08f, length));
        }

        // This counts the spans, and the loop sets one post more to close the far end. A length of
        // 10 gives 10 / 1.5 = 6.67, so 7 spans and 8 posts about 1.43 apart. The minimum of 1
        // gives a very short fence its two end posts and keeps the division below from dividing by
        // zero.
        var posts = Math.Max(1, (int)MathF.Round(length / 1.5f));
        for (var i = 0; i <= posts; i++)
        {
            Parts.Standing(g, "Post", m, new Vector3(0f, 0f, length * i / posts), new Vector3(0.1f, height, 0.1f));
        }

        Parts.Blocker(g, new Vector3(0f, height / 2f, length / 2f), new Vector3(0.14f, height, length));
        return g;
    }

    /// <summary>A clipped hedge filling the rectangle from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static void Hedge(Transform parent, Vector2 min, Vector2 max)
    {
        // Height is fixed at 0.9, so the centre at 0.45 puts the hedge on the ground of its
        // parent. Each part of min must be below that of max, or the size turns negative.
        var centre = new Vector3((min.X + max.X) / 2f, 0.45f, (min.Y + max.Y) / 2f);
        var size = new Vector3(max.X - min.X, 0.9f, max.Y - min.Y);
        Parts.Block(parent, "Hedge", Palette.Of(Palette.Leaf), centre, size);
        Parts.Blocker(parent, centre, size);
    }

    public static void FlowerBush(Transform parent, Vector3 foot, string flower)
    {
        Parts.Shape(parent, "Bush", Mesh.Sphere, Palette.Of(Palette.Leaf), foot + new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.6f));
        Parts.Shape(parent, "Flower", Mesh.Sphere, Palette.Of(flower), foot + new Vector3(0.12f, 0.48f, 0.1f), new Vector3(0.16f, 0.16f, 0.16f));
        Parts.Shape(parent, "Flower", Mesh.Sphere, Palette.Of(Palette.White), foot + new Vector3(-0.15f, 0.44f, -0.05f), new Vector3(0.14f, 0.14f, 0.14f));
    }

    public static void BikeRack(Transform parent, Vector3 foot)
    {
        var steel = Palette.Glossy(Palette.Steel);
        Parts.Post(parent, "Rack Post", steel, foot + new Vector3(-0.5f, 0f, 0f), 0.7f, 0.06f);
        Parts.Post(parent, "Rack Post", steel, foot + new Vector3(0.5f, 0f, 0f), 0.7f, 0.06f);
        // The bar is the 1.0 between the post centres plus one post's thickness of 0.06, so its
        // ends are flush with the posts.
        Parts.Block(parent, "Rack Bar", steel, foot + new Vector3(0f, 0.7f, 0f), new Vector3(1.06f, 0.06f, 0.06f));
    }

    public static void Tree(Transform parent, Vector3 foot, float size)
    {
        var g = Parts.Group(parent, "Tree", foot);
        Parts.Post(g, "Trunk", Palette.Of(Palette.DarkWood), Vector3.Zero, 1.6f * size, 0.3f * size);
        // At size 1 the lower crown reaches down to 1.45 and hides the trunk's end at 1.6.
        Parts.Shape(g, "Crown", Mesh.Sphere, Palette.Of(Palette.Leaf), new Vector3(0f, 2.5f * size, 0f), new Vector3(2.3f, 2.1f, 2.3f) * size);
        Parts.Shape(g, "Crown", Mesh.Sphere, Palette.Of(Palette.Grass), new Vector3(0.45f, 3.2f, 0.3f) * size, new Vector3(1.4f, 1.3f, 1.4f) * size);
        // The blocker is little wider than the trunk, so one can walk under the crown. Its centre
        // stays at y 1 while its height grows with size, so it meets the ground for sizes from 1
        // up: at 1.2 it spans -0.2 to 2.2.
        Parts.Blocker(g, new Vector3(0f, 1f, 0f), new Vector3(0.4f, 2f, 0.4f) * size);
    }

    public static void Pine(Transform parent, Vector3 foot, float size)
    {
        var g = Parts.Group(parent, "Pine", foot);
        Parts.Post(g, "Trunk", Palette.Of(Palette.DarkWood), Vector3.Zero, 0.9f * size, 0.25f * size);
        Parts.Shape(g, "Needles", Mesh.Cone, Palette.Of(Palette.Leaf), new Vector3(0f, 1.8f, 0f) * size, new Vector3(1.9f, 2f, 1.9f) * size);
        Parts.Shape(g, "Needles", Mesh.Cone, Palette.Of(Palette.Grass), new Vector3(0f, 2.9f, 0f) * size, new Vector3(1.3f, 1.5f, 1.3f) * size);
        Parts.Blocker(g, new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f) * size);
    }

    /// <summary>A street lamp whose arm reaches along +z over the road.</summary>
    public static void Lamp(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Street Lamp", foot, yaw);
        var navy = Palette.Of(Palette.Navy);
        Parts.Post(g, "Pole", navy, Vector3.Zero, 4f, 0.12f);
        Parts.Block(g, "Arm", navy, new Vector3(0f, 4f, 0.4f), new Vector3(0.08f, 0.08f, 0.9f));
        // The light's top, 3.9 + 0.06, meets the underside of the arm, 4 - 0.04, so it hangs flush
        // near the arm's end.
        Parts.Block(g, "Light", Palette.Glowing(Palette.Sunflower, 0.8f), new Vector3(0f, 3.9f, 0.8f), new Vector3(0.28f, 0.12f, 0.42f));
        // Just the lowest 2 m of the pole are solid; arm and light have no blocker.
        Parts.Blocker(g, new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 0.2f));
    }

    public static void Bench(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Bench", foot, yaw);
        Parts.Standing(g, "Seat", Palette.Of(Palette.Wood), new Vector3(0f, 0.42f, 0f), new Vector3(1.6f, 0.07f, 0.45f));
        Parts.Standing(g, "Back", Palette.Of(Palette.Wood), new Vector3(0f, 0.55f, -0.2f), new Vector3(1.6f, 0.38f, 0.06f));
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            // The legs are 0.45 high and the seat starts at 0.42, so they run 3 cm into it and
            // leave no gap.
            Parts.Standing(g, "Leg", Palette.Of(Palette.Navy), new Vector3(x, 0f, -0.02f), new Vector3(0.07f, 0.45f, 0.42f));
        }

        Parts.Blocker(g, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.5f));
    }

    /// <summary>A parked car facing +z.</summary>
    public static void Car(Transform parent, Vector3 foot, float yaw, string colour)
    {
        var g = Parts.Group(parent, "Parked Car", foot, yaw);
        // Body, windows and roof overlap by a few centimetres in height (0.96 over 0.95, then 1.45
        // over 1.42), so no slit shows between them.
        Parts.Standing(g, "Body", Palette.Glossy(colour, 0.5f), new Vector3(0f, 0.28f, 0f), new Vector3(1.8f, 0.68f, 4f));
        Parts.Standing(g, "Windows", Palette.Glossy(Palette.Glass, 0.8f), new Vector3(0f, 0.95f, -0.25f), new Vector3(1.62f, 0.5f, 2.1f));
        Parts.Standing(g, "Roof", Palette.Glossy(colour, 0.5f), new Vector3(0f, 1.42f, -0.25f), new Vector3(1.58f, 0.1f, 1.9f));
        foreach (var (x, z) in new[] { (-0.86f, -1.3f), (0.86f, -1.3f), (-0.86f, 1.3f), (0.86f, 1.3f) })
        {
            // A cylinder stands upright by default; 90 degrees about z lays its axis across the
            // car. The centre height of 0.32 is half the diameter of 0.64, so the wheels touch the
            // ground at foot.
            Parts.Shape(g, "Wheel", Mesh.Cylinder, Palette.Of(Palette.Charcoal), new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.12f, 0.64f), new Vector3(0f, 0f, 90f));
        }

        foreach (var x in new[] { -0.6f, 0.6f })
        {
            Parts.Shape(g, "Headlight", Mesh.Sphere, Palette.Glowing(Palette.Sunflower, 0.5f), new Vector3(x, 0.65f, 2f), new Vector3(0.26f, 0.16f, 0.08f));
        }

        Parts.Blocker(g, new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.5f, 4f));
    }

    /// <summary>A bus shelter open towards +z, with its place where one waits in front of the bench.</summary>
    public static void BusStop(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Bus Stop", foot, yaw);
        var navy = Palette.Of(Palette.Navy);
        Parts.Block(g, "Roof", Palette.Of(Palette.Teal), new Vector3(0f, 2.45f, -0.05f), new Vector3(2.8f, 0.12f, 1.4f));
        Parts.Standing(g, "Back", Palette.Glossy(Palette.Glass, 0.8f), new Vector3(0f, 0.25f, -0.6f), new Vector3(2.5f, 2.1f, 0.05f));
        Parts.Post(g, "Post", navy, new Vector3(-1.3f, 0f, -0.6f), 2.4f, 0.1f);
        Parts.Post(g, "Post", navy, new Vector3(1.3f, 0f, -0.6f), 2.4f, 0.1f);
        Parts.Standing(g, "Bench", Palette.Of(Palette.Wood), new Vector3(0f, 0.42f, -0.35f), new Vector3(2.1f, 0.08f, 0.4f));
        Parts.Post(g, "Sign Pole", Palette.Of(Palette.Steel), new Vector3(1.8f, 0f, 0.2f), 2.6f, 0.07f);
        Parts.Shape(g, "Sign", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(1.8f, 2.55f, 0.2f), new Vector3(0.55f, 0.03f, 0.55f), new Vector3(90f, 0f, 0f));
        // Only the back wall is solid, so one can step under the roof from the front and sides.
        Parts.Blocker(g, new Vector3(0f, 1.2f, -0.6f), new Vector3(2.7f, 2.4f, 0.15f));
        // The place lies 0.45 in front of the bench's edge at z -0.15 and looks out of the
        // shelter. SchoolWorld looks it up by this name.
        places.Mark(g, "BusStop", new Vector3(0f, 0f, 0.3f));
    }

    public static void Bin(Transform parent, Vector3 foot, string colour)
    {
        Parts.Post(parent, "Bin", Palette.Of(colour), foot, 0.8f, 0.5f);
        Parts.Shape(parent, "Bin Lid", Mesh.Cylinder, Palette.Of(Palette.Charcoal), foot + new Vector3(0f, 0.82f, 0f), new Vector3(0.54f, 0.03f, 0.54f));
        Parts.Blocker(parent, foot + new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f));
    }

    /// <summary>A neighbour's house that only closes the street: walls, a gable roof, a door and windows.</summary>
    public static void Neighbour(Transform parent, Vector3 foot, float yaw, string walls, string roof)
    {
        var g = Parts.Group(parent, "Neighbour House", foot, yaw);
        Parts.Standing(g, "Walls", Palette.Of(walls), Vector3.Zero, new Vector3(7f, 3f, 6f));
        // The gable is a cube turned 45 degrees about x and centred on the top of the walls. Its
        // cross-section has a diagonal of 4.4 * 1.414 = 6.22, so the ridge is at 3 + 3.11 = 6.11
        // and the eaves stand 11 cm out from the walls, while the lower half is hidden inside
        // them. Its length of 6.9 keeps the ends 5 cm behind the side walls.
        Parts.Shape(g, "Roof", Mesh.Cube, Palette.Of(roof), new Vector3(0f, 3f, 0f), new Vector3(6.9f, 4.4f, 4.4f), new Vector3(45f, 0f, 0f));
        // Door and windows are centred on the front face at z 3 and stand out by 3 cm; the walls
        // have no holes behind them.
        Parts.Standing(g, "Door", Palette.Of(Palette.DarkWood), new Vector3(0f, 0f, 3f), new Vector3(1f, 2.1f, 0.06f));
        foreach (var x in new[] { -2.2f, 2.2f })
        {
            Parts.Standing(g, "Window", WindowGlass.Outside, new Vector3(x, 1.1f, 3f), new Vector3(1.2f, 1f, 0.06f));
        }

        Parts.Blocker(g, new Vector3(0f, 1.5f, 0f), new Vector3(7f, 3f, 6f));
    }
}
