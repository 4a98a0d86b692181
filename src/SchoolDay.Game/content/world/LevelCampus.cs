using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The level mode's school: the same school building and ground as the day's world, the front
/// wing (corridor, lockers, music room, meeting room, library) by the gate, the forecourt and the
/// car park, on a lawn closed by a hedge.
/// </summary>
/// <remarks>
/// Seen from above (+x east, +z north):
/// <code>
///  z=30  [Lab][Classroom][Reception][Cafe]
///  z=24  school ground (yard) ........ sports field
///  z=8   ---- fence ---- gate (x=0) ---- fence ----
///  z=6   [ corridor, lockers  ]door  forecourt  [ car park x 4..22, z -7..5 ] exit road east
///  z=-3  [Music][Meeting][Library]
/// </code>
/// </remarks>
public static class LevelCampus
{
    const float West = -30f;
    const float East = 40f;
    const float South = -16f;
    const float North = 40f;

    public static CampusPlaces Build(Transform parent)
    {
        var root = Parts.Group(parent, "Campus", Vector3.Zero);
        var places = new PlaceBook();
        Parts.Slab(root, "Lawn", Palette.GrassGround, new(West, South), new(East, North), 0f, 0.4f);
        Parts.Shape(root, "Meadow", Mesh.Cube, Palette.Of(Palette.Grass), new Vector3(0f, -0.02f, 0f), new Vector3(600f, 0.02f, 600f));
        Backdrop.Build(root);
        School.Build(root, places, dust: false);
        var corridorProps = SchoolWing.Build(root, places);
        SchoolCarPark.Build(root, places);
        Forecourt(root, places);
        Bounds(root);
        return new CampusPlaces(root, places.All, places.Openings, corridorProps);
    }

    /// <summary>The paving between the wing's door, the gate and the car park, with the big dustbin.</summary>
    static void Forecourt(Transform root, PlaceBook places)
    {
        var g = Parts.Group(root, "Forecourt", Vector3.Zero);
        Parts.Slab(g, "Forecourt", Palette.Of(Palette.Path), new(-3f, -7f), new(4f, 8f), 0.03f);
        Parts.Slab(g, "Front Path", Palette.Of(Palette.Path), new(-21f, 6f), new(-3f, 8f), 0.03f);
        var bin = Parts.Group(g, "Dumpster", new Vector3(0.6f, 0.03f, -5.4f));
        Parts.Standing(bin, "Bin Body", Palette.Of(Palette.Leaf), Vector3.Zero, new Vector3(1.8f, 1.1f, 1.1f));
        Parts.Block(bin, "Bin Lid", Palette.Of(Palette.Charcoal), new Vector3(0f, 1.14f, -0.08f), new Vector3(1.86f, 0.08f, 1.0f), new Vector3(-8f, 0f, 0f));
        Parts.Block(bin, "Bin Stripe", Palette.Of(Palette.White), new Vector3(0f, 0.7f, 0.56f), new Vector3(1.2f, 0.12f, 0.02f));
        Parts.Blocker(bin, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.1f));
        places.Mark(bin, "Dustbin", new Vector3(0f, 0f, 1.05f), 180f);
        StreetProps.Bench(g, new Vector3(-2.2f, 0.03f, 1.2f), 90f);
        foreach (var (x, z) in new[] { (-24f, 2f), (-24f, -9f), (-9f, -9f), (24f, 9f), (28f, -10f), (-14f, 12f) })
        {
            StreetProps.Tree(g, new Vector3(x, 0f, z), 1f);
        }

        foreach (var x in new[] { -19f, -15f, -11f, -7f })
        {
            StreetProps.FlowerBush(g, new Vector3(x, 0.03f, 6.5f), x < -12f ? Palette.Pink : Palette.Sunflower);
        }
    }

    /// <summary>A hedge round the lawn with a wall behind it too tall to jump, leaving room for the exit road to the east.</summary>
    static void Bounds(Transform root)
    {
        var g = Parts.Group(root, "Campus Edge", Vector3.Zero);
        const float inset = 0.6f;
        Side(g, new(West + inset, South + inset), new(East - inset, South + inset + 1f));
        Side(g, new(West + inset, North - inset - 1f), new(East - inset, North - inset));
        Side(g, new(West + inset, South + inset), new(West + inset + 1f, North - inset));
        Side(g, new(East - inset - 1f, South + inset), new(East - inset, -3f));
        Side(g, new(East - inset - 1f, 1f), new(East - inset, North - inset));
    }

    static void Side(Transform g, Vector2 from, Vector2 to)
    {
        StreetProps.Hedge(g, from, to);
        Parts.Blocker(g, new Vector3((from.X + to.X) / 2f, 2f, (from.Y + to.Y) / 2f), new Vector3(to.X - from.X, 4f, to.Y - from.Y));
    }
}
