/*
 * Builds a one-room shop and its car park. Build opens a group at the corner and has a Building
 * make the room, whose corner is the mall's own, so indoor and outdoor numbers share one origin.
 * It then stocks the shelves, marks a place before each, adds the fittings from MallFurniture, and
 * leaves the sign, entrance and parked cars to Outside. Front ties the door, the front windows,
 * the room's depth and the sign together.
 */
using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The small mall a little further east on the street's south side: shelves, a till by the door, and
/// its car park, all placed from the mall's south-west corner.
/// </summary>
internal static class Mall
{
    static readonly Vector3 Corner = new(30f, 0f, -15f);

    /// <summary>The front wall, facing the street, is this far north of the corner.</summary>
    const float Front = 7f;

    /// <summary>
    /// Centred in the 8 wide front, the door covers x 3 to 5, the same span as the entrance slab
    /// outside.
    /// </summary>
    static readonly Opening[] Doors = [new(4f, Front, AlongX: true, 2f, "Mall Door")];

    static readonly Opening[] Windows =
    [
        new(1.4f, Front, AlongX: true, 1.8f), new(6.6f, Front, AlongX: true, 1.8f),
        new(0f, 3.5f, AlongX: false, 2f), new(8f, 3.5f, AlongX: false, 2f),
    ];

    public static void Build(Transform parent, PlaceBook places)
    {
        var mall = Parts.Group(parent, "Mall", Corner);
        var g = new Building(mall, places, Doors, Windows).Room("Mall", Vector2.Zero, new(8f, Front), Palette.Of(Palette.Mint), Palette.TileFloor);
        string[][] goods = [[Palette.SchoolRed, Palette.Sunflower, Palette.Teal], [Palette.Pink, Palette.Mint, Palette.Navy], [Palette.Sunflower, Palette.Lavender, Palette.SchoolRed]];
        // Pairs by index with goods: shelf i is filled with goods[i], so a new shelf needs its own
        // row of colours or the loop runs past the end of goods.
        var shelves = new[] { (Building.Floor(2f, 0.4f), 0f), (Building.Floor(5.6f, 0.4f), 0f), (Building.Floor(1.9f, 3.4f), 0f) };
        for (var i = 0; i < shelves.Length; i++)
        {
            var (foot, yaw) = shelves[i];
            Furniture.Shelf(g, "Mall Shelf", foot, yaw, 2.4f, Palette.Trim, goods[i]);
            // The offset is not turned by yaw, so it is in front of the shelf just because all
            // three have yaw 0. The first, at (2, 0.4), gets its place at (2, 1.3).
            places.Mark(g, $"MallShelf {i + 1}", foot + new Vector3(0f, 0f, 0.9f), 180f);
        }

        MallFurniture.Till(g, places, Building.Floor(6.6f, 4.4f));
        MallFurniture.FruitStand(g, Building.Floor(5.4f, 2.4f));
        MallFurniture.DrinksFridge(g, Building.Floor(7.55f, 1.8f), -90f);
        MallFurniture.Baskets(g, Building.Floor(2.3f, 6.4f));
        Furniture.Plant(g, Building.Floor(0.5f, 6.4f), 0.7f, Palette.Teal);
        Outside(mall, places);
    }

    /// <summary>
    /// Works under the mall group, since these pieces lie outside the room.
    /// </summary>
    static void Outside(Transform mall, PlaceBook places)
    {
        Parts.Slab(mall, "Mall Entrance", Palette.Of(Palette.Path), new(3f, Front), new(5f, 9f), 0.03f);
        Parts.Block(mall, "Mall Sign", Palette.Of(Palette.Teal), new Vector3(4f, 2.45f, Front + 0.08f), new Vector3(3.2f, 0.6f, 0.08f));
        Parts.Block(mall, "Shopping Bag", Palette.Of(Palette.Pink), new Vector3(2.8f, 2.42f, Front + 0.14f), new Vector3(0.34f, 0.36f, 0.06f));
        Parts.Block(mall, "Bag Handle", Palette.Of(Palette.Sunflower), new Vector3(2.8f, 2.64f, Front + 0.14f), new Vector3(0.18f, 0.08f, 0.04f));
        // Sign, bag and stripe have stepped depths. The sign's front is at Front + 0.12 and the
        // stripe's at Front + 0.145, so the stripe shows on top.
        Parts.Block(mall, "Mall Sign Stripe", Palette.Of(Palette.White), new Vector3(4.4f, 2.45f, Front + 0.13f), new Vector3(1.8f, 0.12f, 0.03f));
        Parts.Block(mall, "Mall Awning", Palette.Awning, new Vector3(4f, 2.25f, Front + 0.5f), new Vector3(2.6f, 0.06f, 1f), new Vector3(15f, 0f, 0f));
        places.Mark(mall, "MallDoor", new Vector3(4f, 0.03f, Front + 0.8f), 180f);
        Parts.Slab(mall, "Car Park", Palette.Of(Palette.Road), new(10f, -1f), new(22f, 9f), 0.02f);
        // Gives lines at 10.5, 13.25, 16, 18.75 and 21.5, which bound four bays. The cars stand
        // near the bay centres 11.875, 14.625 and 20.125, so the third bay is empty.
        for (var x = 10.5f; x < 22f; x += 2.75f)
        {
            Parts.Block(mall, "Bay Line", Palette.Of(Palette.White), new Vector3(x, 0.025f, 1.5f), new Vector3(0.12f, 0.006f, 4.6f));
        }

        StreetProps.Car(mall, new Vector3(11.9f, 0.02f, 1.6f), 0f, Palette.Sunflower);
        StreetProps.Car(mall, new Vector3(14.6f, 0.02f, 1.6f), 0f, Palette.Navy);
        StreetProps.Car(mall, new Vector3(20.1f, 0.02f, 1.6f), 180f, Palette.Pink);
    }
}
