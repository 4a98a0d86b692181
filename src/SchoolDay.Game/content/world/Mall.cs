using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The small mall a little further east on the street's south side: shelves, a till by the door, and its car park.</summary>
internal static class Mall
{
    const float Front = -8f;

    static readonly Opening[] Doors = [new(34f, Front, AlongX: true, 2f)];

    static readonly Opening[] Windows =
    [
        new(31.4f, Front, AlongX: true, 1.8f), new(36.6f, Front, AlongX: true, 1.8f),
        new(30f, -11.5f, AlongX: false, 2f), new(38f, -11.5f, AlongX: false, 2f),
    ];

    public static void Build(Transform parent, PlaceBook places)
    {
        var mall = Parts.Group(parent, "Mall", Vector3.Zero);
        var g = new Building(mall, places, Doors, Windows).Room("Mall", new(30f, -15f), new(38f, Front), Palette.Of(Palette.Mint), Palette.TileFloor);
        string[][] goods = [[Palette.SchoolRed, Palette.Sunflower, Palette.Teal], [Palette.Pink, Palette.Mint, Palette.Navy], [Palette.Sunflower, Palette.Lavender, Palette.SchoolRed]];
        var shelves = new[] { (Building.Floor(32f, -14.6f), 0f), (Building.Floor(35.6f, -14.6f), 0f), (Building.Floor(31.9f, -11.6f), 0f) };
        for (var i = 0; i < shelves.Length; i++)
        {
            var (foot, yaw) = shelves[i];
            Furniture.Shelf(g, "Mall Shelf", foot, yaw, 2.4f, Palette.Trim, goods[i]);
            places.Mark(g, $"MallShelf {i + 1}", foot + new Vector3(0f, 0f, 0.9f), 180f);
        }

        MallFurniture.Till(g, places, Building.Floor(36.6f, -10.6f));
        MallFurniture.FruitStand(g, Building.Floor(35.4f, -12.6f));
        MallFurniture.DrinksFridge(g, Building.Floor(37.55f, -13.2f), -90f);
        MallFurniture.Baskets(g, Building.Floor(32.3f, -8.6f));
        Furniture.Plant(g, Building.Floor(30.5f, -8.6f), 0.7f, Palette.Teal);
        Outside(mall, places);
    }

    static void Outside(Transform mall, PlaceBook places)
    {
        Parts.Slab(mall, "Mall Entrance", Palette.Of(Palette.Path), new(33f, Front), new(35f, -6f), 0.03f);
        Parts.Block(mall, "Mall Sign", Palette.Of(Palette.Teal), new Vector3(34f, 2.45f, Front + 0.08f), new Vector3(3.2f, 0.6f, 0.08f));
        Parts.Block(mall, "Shopping Bag", Palette.Of(Palette.Pink), new Vector3(32.8f, 2.42f, Front + 0.14f), new Vector3(0.34f, 0.36f, 0.06f));
        Parts.Block(mall, "Bag Handle", Palette.Of(Palette.Sunflower), new Vector3(32.8f, 2.64f, Front + 0.14f), new Vector3(0.18f, 0.08f, 0.04f));
        Parts.Block(mall, "Mall Sign Stripe", Palette.Of(Palette.White), new Vector3(34.4f, 2.45f, Front + 0.13f), new Vector3(1.8f, 0.12f, 0.03f));
        Parts.Block(mall, "Mall Awning", Palette.Awning, new Vector3(34f, 2.25f, Front + 0.5f), new Vector3(2.6f, 0.06f, 1f), new Vector3(15f, 0f, 0f));
        places.Mark(mall, "MallDoor", new Vector3(34f, 0.03f, -7.2f), 180f);
        Parts.Slab(mall, "Car Park", Palette.Of(Palette.Road), new(40f, -16f), new(52f, -6f), 0.02f);
        for (var x = 40.5f; x < 52f; x += 2.75f)
        {
            Parts.Block(mall, "Bay Line", Palette.Of(Palette.White), new Vector3(x, 0.025f, -13.5f), new Vector3(0.12f, 0.006f, 4.6f));
        }

        StreetProps.Car(mall, new Vector3(41.9f, 0.02f, -13.4f), 0f, Palette.Sunflower);
        StreetProps.Car(mall, new Vector3(44.6f, 0.02f, -13.4f), 0f, Palette.Navy);
        StreetProps.Car(mall, new Vector3(50.1f, 0.02f, -13.4f), 180f, Palette.Pink);
    }
}
