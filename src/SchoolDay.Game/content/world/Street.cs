/*
 * Lays the ground and dresses the street, which runs along x with its middle at z 0. Build puts
 * down the flat layers first, registers the street as an area, then calls the helpers for
 * markings, lamps, plants and houses, and lastly marks the places for the road and the ride to
 * school. The helpers share one group and the constants for extent and layer height, and leave the
 * shape of each prop to StreetProps. Things on the south side face +z and those on the north side
 * are turned 180 degrees, so both look at the road.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The grass everything stands on and the street running west to east between the house (south)
/// and the school (north): pavements, a zebra crossing at the school gate, lamps, trees, the bus
/// stop and the neighbours' houses that close the view.
/// </summary>
internal static class Street
{
    public const float West = -70f;
    public const float East = 80f;
    public const float GrassSouth = -45f;
    public const float GrassNorth = 55f;
    public const float HalfWidth = 3.5f;
    /// <summary>
    /// Flat layers are kept at different heights so that overlapping faces don't flicker: meadow
    /// -0.01, grass 0, road 0.02, driveway 0.03, pavement 0.04.
    /// </summary>
    public const float RoadTop = 0.02f;
    public const float PavementTop = 0.04f;

    /// <summary>The lane towards the school, in the middle of the southern half of the road.</summary>
    public const float EastLane = -1.75f;

    public static void Build(Transform parent, PlaceBook places)
    {
        var g = Parts.Group(parent, "Street", Vector3.Zero);
        Parts.Slab(g, "Grass", Palette.GrassGround, new(West, GrassSouth), new(East, GrassNorth), 0f, 0.4f);
        // The meadow carries the green on past the edge of the grass slab. Its top is 1 cm lower,
        // so the slab covers it wherever both lie.
        Parts.Shape(g, "Meadow", Mesh.Cube, Palette.Of(Palette.Grass), new Vector3(0f, -0.02f, 0f), new Vector3(600f, 0.02f, 600f));
        Parts.Slab(g, "Roadway", Palette.Of(Palette.Road), new(West, -HalfWidth), new(East, HalfWidth), RoadTop);
        Parts.Slab(g, "North Pavement", Palette.Of(Palette.Path), new(West, HalfWidth), new(East, 6f), PavementTop);
        Parts.Slab(g, "South Pavement", Palette.Of(Palette.Path), new(West, -6f), new(East, -HalfWidth), PavementTop);
        // The area takes in both pavements, z -6 to 6, yet has the road's height as its floor.
        places.Area(new WorldArea("Street", new(West, -6f), new(East, 6f), RoadTop));
        Markings(g);
        Lamps(g);
        Greenery(g);
        Neighbours(g);
        StreetProps.BusStop(g, places, new Vector3(-12f, PavementTop, 5.5f), 180f);
        StreetProps.Car(g, new Vector3(16f, RoadTop, 2.4f), -90f, Palette.Teal);
        StreetProps.Car(g, new Vector3(-25f, 0f, -11f), 0f, Palette.SchoolRed);
        Parts.Slab(g, "Driveway", Palette.Of(Palette.Path), new(-26.6f, -14f), new(-23.4f, -6f), 0.03f);
        places.Mark(g, "Road", new Vector3(-34f, RoadTop, EastLane), 90f);
        RideRoute(g, places);
    }

    /// <summary>Out of the front yard, east along the lane, over the crossing and through the gate to the bike rack.</summary>
    static void RideRoute(Transform g, PlaceBook places)
    {
        var points = new[]
        {
            new Vector3(-35.6f, 0.03f, -8f), new Vector3(-35.6f, PavementTop, -4.8f), new Vector3(-32f, RoadTop, EastLane),
            new Vector3(-4f, RoadTop, EastLane), new Vector3(0f, RoadTop, 1.5f), new Vector3(0f, PavementTop, 5f),
            new Vector3(0f, SchoolGrounds.YardTop, 9.5f), new Vector3(-4.4f, SchoolGrounds.YardTop, 10.6f),
        };
        for (var i = 0; i < points.Length; i++)
        {
            // The heading at a point runs from the point before it to the point after, which
            // smooths the turns; the ends use themselves for the missing neighbour. Point 5 at (0,
            // 1.5) looks along (4, 6.75), about 31 degrees, between east and north. Atan2 takes x
            // first because yaw 0 is +z and 90 is +x.
            var next = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            // Numbers start at 1 and give the riding order; SchoolWorld reads the points back with
            // Numbered("RideRoute").
            places.Mark(g, $"RideRoute {i + 1}", points[i], MathF.Atan2(next.X, next.Z) * 180f / MathF.PI);
        }
    }

    static void Markings(Transform g)
    {
        var white = Palette.Of(Palette.White);
        // Marks fall at -66, -60 and so on up to 78. The test below drops just the one at x 0,
        // where the zebra crossing lies.
        for (var x = West + 4f; x < East; x += 6f)
        {
            if (MathF.Abs(x) > 3f)
            {
                Parts.Shape(g, "Lane Mark", Mesh.Cube, white, new Vector3(x, RoadTop + 0.003f, 0f), new Vector3(2.4f, 0.006f, 0.16f));
            }
        }

        // Six stripes from -2.75 to 2.75, each 0.55 wide with an equal gap. The limit is 2.8
        // because repeated adding of 1.1 can drift slightly above 2.75 and would lose the last
        // stripe.
        for (var z = -2.75f; z <= 2.8f; z += 1.1f)
        {
            Parts.Shape(g, "Zebra", Mesh.Cube, white, new Vector3(0f, RoadTop + 0.003f, z), new Vector3(3f, 0.006f, 0.55f));
        }

        foreach (var z in new[] { -HalfWidth, HalfWidth })
        {
            // Each kerb straddles the seam between road and pavement and rises to 0.055, just
            // above both.
            Parts.Shape(g, "Kerb", Mesh.Cube, Palette.Of(Palette.Tiles), new Vector3((West + East) / 2f, PavementTop, z), new Vector3(East - West, 0.03f, 0.18f));
        }
    }

    static void Lamps(Transform g)
    {
        // The sides are staggered by half the spacing: south lamps at -56, -24 and on, north lamps
        // at -40, -8 and on.
        for (var x = -56f; x < East; x += 32f)
        {
            StreetProps.Lamp(g, new Vector3(x, PavementTop, -5.4f), 0f);
            StreetProps.Lamp(g, new Vector3(x + 16f, PavementTop, 5.4f), 180f);
        }
    }

    static void Greenery(Transform g)
    {
        foreach (var x in new[] { -62f, -46f, -22f, 18f, 26f, 58f, 70f })
        {
            // Size comes from the position, so it varies along the row but is the same on each
            // build: x -62 gives 62 % 3 = 2 and size 1.2, x 18 gives 1.0.
            StreetProps.Tree(g, new Vector3(x, 0f, -7.2f), 1f + (MathF.Abs(x) % 3f * 0.1f));
        }

        foreach (var x in new[] { -62f, -44f, -26f, 34f, 46f, 62f, 74f })
        {
            StreetProps.Tree(g, new Vector3(x, 0f, 7.4f), 1.05f);
        }

        // The row breaks between x -7 and 7 to keep the school gate at x 0 open.
        foreach (var x in new[] { -15f, -11f, -7f, 7f, 11f, 15f, 19f, 23f, 27f })
        {
            StreetProps.FlowerBush(g, new Vector3(x, 0f, 7.3f), x < 0f ? Palette.Sunflower : Palette.Pink);
        }

        foreach (var (x, z) in new[] { (-44f, -24f), (-36f, -26f), (-24f, -22f), (-30f, 40f), (-22f, 44f), (40f, 38f), (52f, 30f), (60f, -24f), (10f, 42f), (-4f, 40f) })
        {
            StreetProps.Pine(g, new Vector3(x, 0f, z), 1.2f + (MathF.Abs(z) % 4f * 0.1f));
        }
    }

    static void Neighbours(Transform g)
    {
        StreetProps.Neighbour(g, new Vector3(-54f, 0f, -12f), 0f, Palette.Mint, Palette.SchoolRed);
        StreetProps.Neighbour(g, new Vector3(-14f, 0f, -12f), 0f, Palette.Peach, Palette.Navy);
        StreetProps.Neighbour(g, new Vector3(10f, 0f, -12f), 0f, Palette.Lavender, Palette.Teal);
        StreetProps.Neighbour(g, new Vector3(-34f, 0f, 12.5f), 180f, Palette.Cream, Palette.Teal);
        StreetProps.Neighbour(g, new Vector3(-50f, 0f, 12.5f), 180f, Palette.Peach, Palette.SchoolRed);
        StreetProps.Neighbour(g, new Vector3(64f, 0f, 12.5f), 180f, Palette.Mint, Palette.Navy);
        StreetProps.Neighbour(g, new Vector3(66f, 0f, -12f), 0f, Palette.Cream, Palette.SchoolRed);
    }
}
