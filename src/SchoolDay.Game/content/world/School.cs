using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The school north of the street: a fenced ground entered by the gate, a paved yard with the
/// dust to sweep and places to hide, a grass field for tag, and one row of rooms along the back
/// (computer lab, classroom, reception, cafe), each with a door onto the yard and doors between.
/// The building is placed from its south-west corner and each room is furnished from its own.
/// </summary>
internal static class School
{
    /// <summary>The building's south-west corner, where its front wall meets the lab's west wall.</summary>
    static readonly Vector3 Corner = new(-15f, 0f, 24f);

    const float Depth = 6f;

    static readonly Vector2 RoomSize = new(6f, Depth);

    static readonly Opening[] Doors =
    [
        new(3f, 0f, AlongX: true, Name: "Lab Door"),
        new(9f, 0f, AlongX: true, Name: "Classroom Door"),
        new(15f, 0f, AlongX: true, 1.4f, "Reception Door"),
        new(21f, 0f, AlongX: true, Name: "Cafe Door"),
        new(6f, 3f, AlongX: false, Name: "Lab-Classroom Door"),
        new(12f, 3f, AlongX: false, Name: "Classroom-Reception Door"),
        new(18f, 3f, AlongX: false, Name: "Reception-Cafe Door"),
    ];

    static readonly Opening[] Windows =
    [
        new(1.2f, 0f, AlongX: true), new(4.8f, 0f, AlongX: true),
        new(7.2f, 0f, AlongX: true), new(10.8f, 0f, AlongX: true),
        new(13.1f, 0f, AlongX: true), new(16.9f, 0f, AlongX: true),
        new(19.2f, 0f, AlongX: true), new(22.8f, 0f, AlongX: true),
        new(3f, Depth, AlongX: true, 1.4f), new(21f, Depth, AlongX: true, 1.4f),
        new(0f, 3f, AlongX: false, 1.4f), new(24f, 3f, AlongX: false, 1.4f),
    ];

    /// <summary>Only the day sweeps the yard, so only its world lays the <paramref name="dust"/> piles out.</summary>
    public static void Build(Transform parent, PlaceBook places, bool dust = true)
    {
        var school = Parts.Group(parent, "School", Vector3.Zero);
        var building = Parts.Group(school, "School Building", Corner);
        var rooms = new Building(building, places, Doors, Windows);
        ComputerLab(rooms.Room("Computer Lab", new(0f, 0f), RoomSize, Palette.Of(Palette.Mint), Palette.TileFloor), places);
        Classroom(rooms.Room("Classroom", new(6f, 0f), RoomSize, Palette.Of(Palette.Cream), Palette.WoodFloor), places);
        Reception(rooms.Room("Reception", new(12f, 0f), RoomSize, Palette.Of(Palette.Lavender), Palette.TileFloor), places);
        Cafe(rooms.Room("Cafe", new(18f, 0f), RoomSize, Palette.Of(Palette.Peach), Palette.Patterned("cafe floor", () => Texture.Checks(Color.FromHex(Palette.White), Color.FromHex(Palette.Pink), 10))), places);
        Facade(building);
        SchoolGrounds.Build(school, places, dust);
    }

    static void ComputerLab(Transform g, PlaceBook places)
    {
        var n = 1;
        foreach (var z in new[] { 1.9f, 3.4f, 4.9f })
        {
            foreach (var x in new[] { 1.4f, 4.4f })
            {
                SchoolFurniture.ComputerDesk(g, places, n++, Building.Floor(x, z));
            }
        }

        Furniture.Poster(g, new Vector3(3f, 1.9f, Depth - 0.1f), 180f, new Vector2(1.2f, 0.5f), Palette.Poster);
        Furniture.Plant(g, Building.Floor(0.5f, 0.6f), 0.6f, Palette.Teal);
    }

    static void Classroom(Transform g, PlaceBook places)
    {
        var n = 1;
        foreach (var z in new[] { 1.5f, 2.7f, 3.9f })
        {
            foreach (var x in new[] { 1.5f, 4.5f })
            {
                SchoolFurniture.PupilDesk(g, places, $"ClassroomDesk {n++}", Building.Floor(x, z));
            }
        }

        SchoolFurniture.Blackboard(g, places, Building.Floor(3f, Depth - 0.1f), 180f);
        HomeFurniture.Desk(g, Building.Floor(0.9f, 4.9f), 0f);
        Furniture.Shelf(g, "Book Shelf", Building.Floor(5.5f, 5.3f), -90f, 1.2f, Palette.Wood, [Palette.SchoolRed, Palette.Teal, Palette.Sunflower]);
        Furniture.Poster(g, new Vector3(0.1f, 1.7f, 1.2f), 90f, new Vector2(0.7f, 0.9f), Palette.Curtain);
        Furniture.WallClock(g, new Vector3(5f, 2.2f, Depth - 0.1f), 180f, 0.4f);
        Parts.Shape(g, "Globe", Mesh.Sphere, Palette.Of(Palette.Teal), new Vector3(1f, 0.93f, 5.05f), new Vector3(0.26f, 0.26f, 0.26f));
    }

    static void Reception(Transform g, PlaceBook places)
    {
        SchoolFurniture.ReceptionCounter(g, places, Building.Floor(3f, 4.2f), 180f);
        StreetProps.Bench(g, Building.Floor(0.9f, 1.2f), 90f);
        Furniture.Plant(g, Building.Floor(5.5f, 0.6f), 0.8f, Palette.SchoolRed);
        Furniture.Plant(g, Building.Floor(0.5f, 5.5f), 0.6f, Palette.Sunflower);
        Furniture.Poster(g, new Vector3(4.6f, 1.8f, Depth - 0.1f), 180f, new Vector2(0.9f, 0.6f), Palette.Poster);
        Furniture.Rug(g, Building.Floor(3f, 1.6f), new Vector2(2f, 1.6f), Palette.Awning);
    }

    static void Cafe(Transform g, PlaceBook places)
    {
        SchoolFurniture.CafeCounter(g, places, Building.Floor(3f, 4.8f), 180f);
        SchoolFurniture.CafeTable(g, places, 1, Building.Floor(1.4f, 1.4f));
        SchoolFurniture.CafeTable(g, places, 2, Building.Floor(4.6f, 1.4f));
        SchoolFurniture.CafeTable(g, places, 3, Building.Floor(4.6f, 3.3f));
        Furniture.Poster(g, new Vector3(1.4f, 1.9f, Depth - 0.1f), 180f, new Vector2(1f, 0.6f), Palette.Of(Palette.Chalkboard));
    }

    /// <summary>What the yard sees of the school: a sign over the entrance and an awning over the cafe door, on the front wall.</summary>
    static void Facade(Transform building)
    {
        Parts.Block(building, "School Sign", Palette.Of(Palette.SchoolRed), new Vector3(15f, 2.45f, -0.08f), new Vector3(2.6f, 0.55f, 0.08f));
        Parts.Block(building, "School Sign Stripe", Palette.Of(Palette.Sunflower), new Vector3(15f, 2.45f, -0.13f), new Vector3(2.2f, 0.14f, 0.03f));
        Parts.Block(building, "Cafe Awning", Palette.Awning, new Vector3(21f, 2.35f, -0.5f), new Vector3(2f, 0.06f, 1f), new Vector3(-15f, 0f, 0f));
        Furniture.WallClock(building, new Vector3(9f, 2.45f, 0f), 180f, 0.5f);
    }
}
