/*
 * Lays out the school's outdoor ground: slab, fence, gate, yard and sports field, with the places
 * the activities look up. Build makes one group at zero offset and hands it to the other methods,
 * so their coordinates are in the frame of the school group, not of the building. Things in the
 * yard are raised to YardTop through OnYard, while the field lies at height 0. Yard and Field
 * share the numbering of the hiding spots, so both must run for the series to be whole. A second
 * Build on the same PlaceBook would throw on the repeated names.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The fenced school ground: gate, paved yard with play things, dust spots and hiding spots, and the tag field.</summary>
internal static class SchoolGrounds
{
    public const float YardTop = 0.03f;
    /// <summary>
    /// Midway across the field's x range of 12 to 30; with TagRadius 6 the circle spans x 15 to 27
    /// and z 14 to 26, clear of the fences.
    /// </summary>
    public static readonly Vector3 TagCentre = new(21f, 0f, 20f);
    public const float TagRadius = 6f;

    /// <summary>Where the scavenger hunt hides things in the yard: by the slide, the benches, the bins, a tree and the flowers. The sixth is out on the field.</summary>
    static readonly Vector2[] YardHides = [new(-10f, 12.1f), new(-16.8f, 19.7f), new(-13.9f, 23.3f), new(-17.5f, 15f), new(11.2f, 23.2f), new(9.9f, 9.7f), new(-2.4f, 23.1f)];

    /// <summary>
    /// Each pair is x and z, so the vector's Y is a z here. The order gives the place numbers.
    /// </summary>
    static readonly Vector2[] DustSpots = [new(-13f, 14f), new(-7f, 18.5f), new(-14f, 20.5f), new(5.5f, 12.5f), new(8f, 18f), new(3.5f, 21f)];

    public static void Build(Transform school, PlaceBook places, bool dust)
    {
        var g = Parts.Group(school, "School Ground", Vector3.Zero);
        Parts.Slab(g, "Yard", Palette.Of(Palette.Path), new(-18f, 8f), new(12f, 24f), YardTop);
        // Repeats the slab's rectangle and height, so the two must change together. Its north
        // edge, z 24, is where the building's front wall stands.
        places.Area(new WorldArea("School Ground", new(-18f, 8f), new(12f, 24f), YardTop));
        places.Area(new WorldArea("Sports Field", new(12f, 8f), new(30f, 34f), 0f));
        Fences(g);
        Gate(g, places);
        Yard(g, places, dust);
        Field(g, places);
    }

    static Vector3 OnYard(float x, float z) => new(x, YardTop, z);

    static void Fences(Transform g)
    {
        var corners = new[] { new Vector2(-18f, 8f), new Vector2(-18f, 34f), new Vector2(30f, 34f), new Vector2(30f, 8f) };
        // Stopping one short leaves the outline open: it fences west, north and east, and the
        // south side follows in two runs with a gap from x -2.5 to 2.5 for the gate.
        for (var i = 0; i < corners.Length - 1; i++)
        {
            StreetProps.Fence(g, corners[i], corners[i + 1], Palette.Navy, 1.2f);
        }

        StreetProps.Fence(g, new Vector2(-18f, 8f), new Vector2(-2.5f, 8f), Palette.Navy, 1.2f);
        StreetProps.Fence(g, new Vector2(2.5f, 8f), new Vector2(30f, 8f), Palette.Navy, 1.2f);
    }

    static void Gate(Transform g, PlaceBook places)
    {
        foreach (var x in new[] { -2.25f, 2.25f })
        {
            // Each pillar covers x 2 to 2.5 on its side, closing up to the fence's end and leaving
            // 4 clear between them. They are Solid so that they block, while the sign overhead
            // only shows.
            Parts.Solid(g, "Gate Pillar", Palette.Of(Palette.SchoolRed), new Vector3(x, 1.3f, 8f), new Vector3(0.5f, 2.6f, 0.5f));
            Parts.Shape(g, "Gate Lamp", Mesh.Sphere, Palette.Glowing(Palette.Sunflower, 0.7f), new Vector3(x, 2.75f, 8f), new Vector3(0.35f, 0.35f, 0.35f));
        }

        Parts.Block(g, "Gate Sign", Palette.Of(Palette.Sunflower), new Vector3(0f, 3.2f, 8f), new Vector3(5f, 0.55f, 0.18f));
        Parts.Block(g, "Gate Sign Stripe", Palette.Of(Palette.SchoolRed), new Vector3(0f, 3.2f, 7.9f), new Vector3(4.2f, 0.16f, 0.04f));
        places.Mark(g, "SchoolGate", OnYard(0f, 8.6f));
        StreetProps.BikeRack(g, OnYard(-5f, 10f));
        places.Mark(g, "SchoolBikeRack", OnYard(-5f, 10.6f));
    }

    static void Yard(Transform g, PlaceBook places, bool dust)
    {
        SchoolFurniture.Slide(g, OnYard(-10f, 11.5f), 0f);
        StreetProps.Bench(g, OnYard(-10f, 22.6f), 180f);
        StreetProps.Bench(g, OnYard(-16.8f, 15f), 90f);
        StreetProps.Bin(g, OnYard(-14.5f, 22.8f), Palette.Teal);
        StreetProps.Bin(g, OnYard(9.5f, 9f), Palette.SchoolRed);
        foreach (var (x, z) in new[] { (-16f, 11f), (-16f, 19f), (10.5f, 22.5f), (10.5f, 12f) })
        {
            StreetProps.Tree(g, OnYard(x, z), 0.9f);
        }

        // These x values keep the bushes clear of the doors in the wall behind, which stand at x
        // -12, -6, 0 and 6.
        foreach (var x in new[] { -14.2f, -9f, -3f, 3f, 8.4f })
        {
            StreetProps.FlowerBush(g, OnYard(x, 23.45f), x < 0f ? Palette.Pink : Palette.Sunflower);
        }

        Parts.Post(g, "Flagpole", Palette.Of(Palette.White), OnYard(5f, 10f), 6f, 0.1f);
        Parts.Block(g, "Flag", Palette.Of(Palette.SchoolRed), new Vector3(5.55f, 5.6f, 10f), new Vector3(1f, 0.6f, 0.03f));
        // A Post has no collider, so this box blocks at the pole's foot.
        Parts.Blocker(g, new Vector3(5f, 1f, 10f), new Vector3(0.2f, 2f, 0.2f));
        Hopscotch(g);
        places.Mark(g, "SchoolGround", OnYard(-6f, 16f));
        for (var i = 0; i < DustSpots.Length; i++)
        {
            // The place is marked even when no dust is laid, so its name can be looked up in
            // either case. The yaw, 0 to 300 in steps of 60, turns each pile differently.
            var spot = places.Mark(g, $"DustSpot {i + 1}", OnYard(DustSpots[i].X, DustSpots[i].Y), i * 60f);
            if (dust)
            {
                DustPile(spot);
            }
        }

        for (var i = 0; i < YardHides.Length; i++)
        {
            // Skips 6, which Field marks: indexes 0 to 4 become 1 to 5, and 5 and 6 become 7 and
            // 8. Without the skip, the second mark of "HidingSpot 6" would throw.
            var n = i < 5 ? i + 1 : i + 2;
            places.Mark(g, $"HidingSpot {n}", OnYard(YardHides[i].X, YardHides[i].Y));
        }

        places.Mark(g, "HuntFinish", OnYard(3.6f, 11f), 60f);
    }

    static void Hopscotch(Transform g)
    {
        var colours = new[] { Palette.Sunflower, Palette.Teal, Palette.Pink, Palette.Sunflower, Palette.Teal };
        for (var i = 0; i < colours.Length; i++)
        {
            // Squares of 0.65 at steps of 0.75 leave gaps of 0.1, and odd ones shift 0.1 in x.
            Parts.Painted(g, "Hopscotch", Palette.Of(colours[i]), OnYard(-5f + ((i % 2) * 0.1f), 13f + (i * 0.75f)), new Vector2(0.65f, 0.65f));
        }
    }

    /// <summary>Loose dust the cleaning can hide piece by piece: it moves, so it stays out of the merged world.</summary>
    static void DustPile(Transform spot)
    {
        var pile = new SceneObject("Dust", spot);
        foreach (var (offset, size) in new[] { (new Vector3(0f, 0.03f, 0f), new Vector3(0.9f, 0.07f, 0.7f)), (new Vector3(0.42f, 0.02f, 0.25f), new Vector3(0.35f, 0.05f, 0.3f)), (new Vector3(-0.35f, 0.02f, -0.3f), new Vector3(0.3f, 0.04f, 0.26f)) })
        {
            var blob = Parts.Shape(pile.Transform, "Dust Blob", Mesh.Sphere, Palette.Of(Palette.Dust), offset, size);
            // Shape makes its pieces static, so this has to be undone for each blob.
            blob.GetComponent<MeshRenderer>()!.Static = false;
        }
    }

    static void Field(Transform g, PlaceBook places)
    {
        for (var i = 0; i < 24; i++)
        {
            // Steps of 15 degrees from +z. Dashes lie about 1.57 apart along the circle and are
            // 1.1 long, so it reads as a broken line; the yaw equals the angle, which keeps each
            // dash along the curve.
            var a = i * MathF.PI * 2f / 24f;
            var at = TagCentre + new Vector3(MathF.Sin(a) * TagRadius, 0.01f, MathF.Cos(a) * TagRadius);
            Parts.Block(g, "Tag Line", Palette.Of(Palette.White), at, new Vector3(1.1f, 0.02f, 0.14f), new Vector3(0f, a * 180f / MathF.PI, 0f));
        }

        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Parts.Shape(g, "Cone", Mesh.Cone, Palette.Of(Palette.SchoolRed), TagCentre + new Vector3(x * 7f, 0.25f, z * 7f), new Vector3(0.35f, 0.5f, 0.35f));
        }

        foreach (var z in new[] { 9.2f, 32.8f })
        {
            Parts.Post(g, "Goal Post", Palette.Of(Palette.White), new Vector3(19.5f, 0f, z), 1.2f, 0.08f);
            Parts.Post(g, "Goal Post", Palette.Of(Palette.White), new Vector3(22.5f, 0f, z), 1.2f, 0.08f);
            // The posts' centres are 3 apart, and the extra 0.08 is one post's width, so the bar
            // ends flush with their outer sides.
            Parts.Block(g, "Goal Bar", Palette.Of(Palette.White), new Vector3(21f, 1.2f, z), new Vector3(3.08f, 0.08f, 0.08f));
        }

        StreetProps.FlowerBush(g, new Vector3(28f, 0f, 32f), Palette.Pink);
        StreetProps.Tree(g, new Vector3(14f, 0f, 32f), 1.1f);
        // Just beyond the flower bush at (28, 32), towards the field's north-east corner.
        places.Mark(g, "HidingSpot 6", new Vector3(28.7f, 0f, 32.6f));
        places.Mark(g, "TagArea", TagCentre);
    }
}
