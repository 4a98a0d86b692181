using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The girl's house south of the street: bedroom and bathroom at the back, living room and
/// kitchen at the front, the front door opening onto a short path to the pavement.
/// </summary>
internal static class House
{
    static readonly Opening[] Doors =
    [
        new(-37f, -15f, AlongX: true),
        new(-34f, -16.2f, AlongX: false),
        new(-34f, -11.2f, AlongX: false),
        new(-37f, -10f, AlongX: true),
    ];

    static readonly Opening[] Windows =
    [
        new(-40f, -18.8f, AlongX: false, 1.2f),
        new(-35.6f, -20f, AlongX: true, 1.2f),
        new(-28f, -16.6f, AlongX: false, 1.0f),
        new(-39f, -10f, AlongX: true, 1.2f),
        new(-35.3f, -10f, AlongX: true, 1.0f),
        new(-31.2f, -10f, AlongX: true, 1.4f),
    ];

    public static void Build(Transform parent, PlaceBook places)
    {
        var house = Parts.Group(parent, "House", Vector3.Zero);
        var rooms = new Building(house, places, Doors, Windows, Palette.Curtain);
        Bedroom(rooms, places);
        Bathroom(rooms, places);
        LivingRoom(rooms);
        Kitchen(rooms, places);
        FrontYard(house, places);
    }

    static void Bedroom(Building rooms, PlaceBook places)
    {
        var g = rooms.Room("Bedroom", new(-40f, -20f), new(-34f, -15f), Palette.Of(Palette.Lavender), Palette.WoodFloor);
        HomeFurniture.Bed(g, places, Building.Floor(-38.6f, -18.8f), 0f);
        HomeFurniture.Wardrobe(g, places, Building.Floor(-39.6f, -16.3f), 90f);
        HomeFurniture.Desk(g, Building.Floor(-35.6f, -19.6f), 0f);
        Furniture.Rug(g, Building.Floor(-37f, -17.4f), new Vector2(1.8f, 1.3f), Palette.Curtain);
        Furniture.Poster(g, new Vector3(-37.2f, 1.7f, -19.9f), 0f, new Vector2(0.6f, 0.8f), Palette.Poster);
        Furniture.Plant(g, Building.Floor(-34.5f, -15.5f), 0.5f, Palette.Pink);
        Furniture.Shelf(g, "Book Shelf", Building.Floor(-34.35f, -18.4f), -90f, 1f, Palette.Trim, [Palette.Teal, Palette.Pink, Palette.Sunflower]);
        HomeFurniture.Nightstand(g, Building.Floor(-37.45f, -19.6f));
        places.Mark(g, "PlayerStart", Building.Floor(-37f, -18f));
    }

    static void Bathroom(Building rooms, PlaceBook places)
    {
        var g = rooms.Room("Bathroom", new(-34f, -20f), new(-28f, -15f), Palette.Of(Palette.Mint), Palette.TileFloor);
        HomeFurniture.Sink(g, places, Building.Floor(-32.6f, -19.6f), 0f);
        HomeFurniture.Toilet(g, Building.Floor(-31.2f, -19.55f), 0f);
        HomeFurniture.Bathtub(g, Building.Floor(-28.55f, -19.0f), 0f);
        Furniture.Rug(g, Building.Floor(-32.6f, -18.4f), new Vector2(0.9f, 0.6f), Palette.Blanket);
        Furniture.Plant(g, Building.Floor(-28.5f, -15.5f), 0.45f, Palette.Teal);
    }

    static void LivingRoom(Building rooms)
    {
        var g = rooms.Room("Living Room", new(-40f, -15f), new(-34f, -10f), Palette.Of(Palette.Peach), Palette.WoodFloor);
        HomeFurniture.Sofa(g, Building.Floor(-39.45f, -13.6f), 90f);
        HomeFurniture.Television(g, Building.Floor(-34.35f, -13.6f), -90f);
        Furniture.Table(g, "Coffee Table", Building.Floor(-38.3f, -13.6f), 90f, new Vector3(1.0f, 0.4f, 0.5f), Palette.Of(Palette.Wood), Palette.Of(Palette.DarkWood));
        Furniture.Rug(g, Building.Floor(-37.4f, -13.6f), new Vector2(2.6f, 1.8f), Palette.Blanket);
        Furniture.Plant(g, Building.Floor(-39.5f, -10.5f), 0.8f, Palette.Sunflower);
    }

    static void Kitchen(Building rooms, PlaceBook places)
    {
        var g = rooms.Room("Kitchen", new(-34f, -15f), new(-28f, -10f), Palette.Of(Palette.Cream), Palette.TileFloor);
        HomeFurniture.Counter(g, places, Building.Floor(-28.44f, -12.75f), -90f, 4.3f);
        HomeFurniture.DiningTable(g, places, Building.Floor(-31.8f, -12.6f));
        Furniture.WallClock(g, new Vector3(-31.8f, 2.1f, -14.9f), 0f, 0.4f);
        Furniture.Poster(g, new Vector3(-33.9f, 1.7f, -13.6f), 90f, new Vector2(0.5f, 0.7f), Palette.Blanket);
    }

    static void FrontYard(Transform house, PlaceBook places)
    {
        var yard = Parts.Group(house, "Front Yard", Vector3.Zero);
        places.Area(new WorldArea("Front Yard", new(-41f, -10f), new(-27f, -6f), 0f));
        Parts.Slab(yard, "Front Path", Palette.Of(Palette.Path), new(-37.6f, -10f), new(-36.4f, -6f), 0.03f);
        Parts.Slab(yard, "Bicycle Pad", Palette.Of(Palette.Path), new(-36.4f, -9f), new(-34.8f, -7f), 0.03f);
        StreetProps.Fence(yard, new Vector2(-41f, -6.4f), new Vector2(-38f, -6.4f), Palette.White, 0.9f);
        StreetProps.Fence(yard, new Vector2(-34.2f, -6.4f), new Vector2(-27f, -6.4f), Palette.White, 0.9f);
        StreetProps.Hedge(yard, new Vector2(-41f, -20.5f), new Vector2(-40.6f, -6.8f));
        StreetProps.Hedge(yard, new Vector2(-27.4f, -20.5f), new Vector2(-27f, -10.4f));
        StreetProps.BikeRack(yard, Building.Floor(-35.6f, -8.9f) with { Y = 0.03f });
        foreach (var x in new[] { -39.6f, -38.6f, -33.2f, -30f, -28.6f })
        {
            StreetProps.FlowerBush(yard, new Vector3(x, 0f, -9.55f), x < -36f ? Palette.Pink : Palette.Sunflower);
        }

        Parts.Post(yard, "Mailbox Post", Palette.Of(Palette.DarkWood), new Vector3(-38.3f, 0f, -6.9f), 1f, 0.08f);
        Parts.Block(yard, "Mailbox", Palette.Of(Palette.SchoolRed), new Vector3(-38.3f, 1.08f, -6.9f), new Vector3(0.26f, 0.24f, 0.42f));
        StreetProps.Tree(yard, new Vector3(-30.5f, 0f, -7.9f), 0.8f);
        places.Mark(yard, "FrontDoor", new Vector3(-37f, 0.03f, -9.5f));
        places.Mark(yard, "BicycleSpot", new Vector3(-35.6f, 0.03f, -8f));
    }
}
