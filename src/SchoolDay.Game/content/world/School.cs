using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The school north of the street: a fenced ground entered by the gate, a paved yard with the
/// dust to sweep and places to hide, a grass field for tag, and one row of rooms along the back
/// (computer lab, classroom, reception, cafe), each with a door onto the yard and doors between.
/// </summary>
internal static class School
{
    const float Front = 24f;
    const float Back = 30f;

    static readonly Opening[] Doors =
    [
        new(-12f, Front, AlongX: true),
        new(-6f, Front, AlongX: true),
        new(0f, Front, AlongX: true, 1.4f),
        new(6f, Front, AlongX: true),
        new(-9f, 27f, AlongX: false),
        new(-3f, 27f, AlongX: false),
        new(3f, 27f, AlongX: false),
    ];

    static readonly Opening[] Windows =
    [
        new(-13.8f, Front, AlongX: true), new(-10.2f, Front, AlongX: true),
        new(-7.8f, Front, AlongX: true), new(-4.2f, Front, AlongX: true),
        new(-1.9f, Front, AlongX: true), new(1.9f, Front, AlongX: true),
        new(4.2f, Front, AlongX: true), new(7.8f, Front, AlongX: true),
        new(-12f, Back, AlongX: true, 1.4f), new(6f, Back, AlongX: true, 1.4f),
        new(-15f, 27f, AlongX: false, 1.4f), new(9f, 27f, AlongX: false, 1.4f),
    ];

    public static void Build(Transform parent, PlaceBook places)
    {
        var school = Parts.Group(parent, "School", Vector3.Zero);
        var rooms = new Building(school, places, Doors, Windows);
        ComputerLab(rooms.Room("Computer Lab", new(-15f, Front), new(-9f, Back), Palette.Of(Palette.Mint), Palette.TileFloor), places);
        Classroom(rooms.Room("Classroom", new(-9f, Front), new(-3f, Back), Palette.Of(Palette.Cream), Palette.WoodFloor), places);
        Reception(rooms.Room("Reception", new(-3f, Front), new(3f, Back), Palette.Of(Palette.Lavender), Palette.TileFloor), places);
        Cafe(rooms.Room("Cafe", new(3f, Front), new(9f, Back), Palette.Of(Palette.Peach), Palette.Patterned("cafe floor", () => Texture.Checks(Color.FromHex(Palette.White), Color.FromHex(Palette.Pink), 10))), places);
        Facade(school);
        SchoolGrounds.Build(school, places);
    }

    static void ComputerLab(Transform g, PlaceBook places)
    {
        var n = 1;
        foreach (var z in new[] { 25.9f, 27.4f, 28.9f })
        {
            foreach (var x in new[] { -13.6f, -10.6f })
            {
                SchoolFurniture.ComputerDesk(g, places, n++, Building.Floor(x, z));
            }
        }

        Furniture.Poster(g, new Vector3(-12f, 1.9f, Back - 0.1f), 180f, new Vector2(1.2f, 0.5f), Palette.Poster);
        Furniture.Plant(g, Building.Floor(-14.5f, 24.6f), 0.6f, Palette.Teal);
    }

    static void Classroom(Transform g, PlaceBook places)
    {
        var n = 1;
        foreach (var z in new[] { 25.5f, 26.7f, 27.9f })
        {
            foreach (var x in new[] { -7.5f, -4.5f })
            {
                SchoolFurniture.PupilDesk(g, places, $"ClassroomDesk {n++}", Building.Floor(x, z));
            }
        }

        SchoolFurniture.Blackboard(g, places, Building.Floor(-6f, Back - 0.1f), 180f);
        HomeFurniture.Desk(g, Building.Floor(-8.1f, 28.9f), 0f);
        Furniture.Shelf(g, "Book Shelf", Building.Floor(-3.5f, 29.3f), -90f, 1.2f, Palette.Wood, [Palette.SchoolRed, Palette.Teal, Palette.Sunflower]);
        Furniture.Poster(g, new Vector3(-8.9f, 1.7f, 25.2f), 90f, new Vector2(0.7f, 0.9f), Palette.Curtain);
        Furniture.WallClock(g, new Vector3(-4f, 2.2f, Back - 0.1f), 180f, 0.4f);
        Parts.Shape(g, "Globe", Mesh.Sphere, Palette.Of(Palette.Teal), new Vector3(-8f, 0.93f, 29.05f), new Vector3(0.26f, 0.26f, 0.26f));
    }

    static void Reception(Transform g, PlaceBook places)
    {
        SchoolFurniture.ReceptionCounter(g, places, Building.Floor(0f, 28.2f), 180f);
        StreetProps.Bench(g, Building.Floor(-2.1f, 25.2f), 90f);
        Furniture.Plant(g, Building.Floor(2.5f, 24.6f), 0.8f, Palette.SchoolRed);
        Furniture.Plant(g, Building.Floor(-2.5f, 29.5f), 0.6f, Palette.Sunflower);
        Furniture.Poster(g, new Vector3(1.6f, 1.8f, Back - 0.1f), 180f, new Vector2(0.9f, 0.6f), Palette.Poster);
        Furniture.Rug(g, Building.Floor(0f, 25.6f), new Vector2(2f, 1.6f), Palette.Awning);
    }

    static void Cafe(Transform g, PlaceBook places)
    {
        SchoolFurniture.CafeCounter(g, places, Building.Floor(6f, 28.8f), 180f);
        SchoolFurniture.CafeTable(g, places, 1, Building.Floor(4.4f, 25.4f));
        SchoolFurniture.CafeTable(g, places, 2, Building.Floor(7.6f, 25.4f));
        SchoolFurniture.CafeTable(g, places, 3, Building.Floor(7.6f, 27.3f));
        Furniture.Poster(g, new Vector3(4.4f, 1.9f, Back - 0.1f), 180f, new Vector2(1f, 0.6f), Palette.Of(Palette.Chalkboard));
    }

    /// <summary>What the yard sees of the school: a sign over the entrance and an awning over the cafe door.</summary>
    static void Facade(Transform school)
    {
        Parts.Block(school, "School Sign", Palette.Of(Palette.SchoolRed), new Vector3(0f, 2.45f, Front - 0.08f), new Vector3(2.6f, 0.55f, 0.08f));
        Parts.Block(school, "School Sign Stripe", Palette.Of(Palette.Sunflower), new Vector3(0f, 2.45f, Front - 0.13f), new Vector3(2.2f, 0.14f, 0.03f));
        Parts.Block(school, "Cafe Awning", Palette.Awning, new Vector3(6f, 2.35f, Front - 0.5f), new Vector3(2f, 0.06f, 1f), new Vector3(-15f, 0f, 0f));
        Furniture.WallClock(school, new Vector3(-6f, 2.45f, Front), 180f, 0.5f);
    }
}
