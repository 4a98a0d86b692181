/*
 * Assembles the house from one shared floor plan. Build opens a group at the south-west corner,
 * hands the door and window lists to a Building, and then asks that Building for four equal rooms
 * in a two by two grid, each furnished in its own coordinates. The yard hangs under the house
 * group and is measured from the front wall. Door positions, room corners and furniture are
 * separate numbers, so moving a wall or a door means checking the pieces near it by hand.
 */
using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The girl's house south of the street: bedroom and bathroom at the back, living room and
/// kitchen at the front, the front door opening onto a short path to the pavement. Everything is
/// placed from the house's south-west corner, and each room's furniture from the room's own corner.
/// </summary>
internal static class House
{
    /// <summary>
    /// The rooms cover 12 by 10 from here, so the house spans x -40 to -28 and z -20 to -10 in the
    /// parent's space.
    /// </summary>
    static readonly Vector3 Corner = new(-40f, 0f, -20f);

    /// <summary>
    /// The room corners at 6 and 5, the openings on those lines and the yard's start at z = 10 all
    /// repeat these numbers, so a change here has to be carried to them.
    /// </summary>
    static readonly Vector2 RoomSize = new(6f, 5f);

    /// <summary>
    /// Coordinates count from the house corner, not from a room. The bathroom's one door is in the
    /// wall it shares with the bedroom at x = 6, so the way from there to the street leads through
    /// bedroom and living room.
    /// </summary>
    static readonly Opening[] Doors =
    [
        new(3f, 5f, AlongX: true, Name: "Bedroom Door"),
        new(6f, 3.8f, AlongX: false, Name: "Bathroom Door"),
        new(6f, 8.8f, AlongX: false, Name: "Kitchen Door"),
        new(3f, 10f, AlongX: true, Name: "House Door"),
    ];

    /// <summary>
    /// Each centre lies on an outer wall: x = 0 or 12 for walls along z, z = 0 or 10 for walls
    /// along x. The last number is the width.
    /// </summary>
    static readonly Opening[] Windows =
    [
        new(0f, 1.2f, AlongX: false, 1.2f),
        new(4.4f, 0f, AlongX: true, 1.2f),
        new(12f, 3.4f, AlongX: false, 1.0f),
        new(1f, 10f, AlongX: true, 1.2f),
        new(4.7f, 10f, AlongX: true, 1.0f),
        new(8.8f, 10f, AlongX: true, 1.4f),
    ];

    public static void Build(Transform parent, PlaceBook places)
    {
        var house = Parts.Group(parent, "House", Corner);
        // One Building serves all four rooms, so the two rooms beside a shared wall work from the
        // same openings.
        var rooms = new Building(house, places, Doors, Windows, Palette.Curtain);
        Bedroom(rooms, places);
        Bathroom(rooms, places);
        LivingRoom(rooms);
        Kitchen(rooms, places);
        FrontYard(house, places);
    }

    static void Bedroom(Building rooms, PlaceBook places)
    {
        var g = rooms.Room("Bedroom", new(0f, 0f), RoomSize, Palette.Of(Palette.Lavender), Palette.WoodFloor);
        HomeFurniture.Bed(g, places, Building.Floor(1.4f, 1.2f), 0f);
        // A yaw of 90 turns the front to +x, into the room. With a depth of 0.6 the cabinet's back
        // is at 0.4 - 0.3 = 0.1 from the wall line, the same distance at which the poster hangs.
        HomeFurniture.Wardrobe(g, places, Building.Floor(0.4f, 3.7f), 90f);
        HomeFurniture.Desk(g, Building.Floor(4.4f, 0.4f), 0f);
        Furniture.Rug(g, Building.Floor(3f, 2.6f), new Vector2(1.8f, 1.3f), Palette.Curtain);
        Furniture.Poster(g, new Vector3(2.8f, 1.7f, 0.1f), 0f, new Vector2(0.6f, 0.8f), Palette.Poster);
        Furniture.Plant(g, Building.Floor(5.5f, 4.5f), 0.5f, Palette.Pink);
        Furniture.Shelf(g, "Book Shelf", Building.Floor(5.65f, 1.6f), -90f, 1f, Palette.Trim, [Palette.Teal, Palette.Pink, Palette.Sunflower]);
        HomeFurniture.Nightstand(g, Building.Floor(2.55f, 0.4f));
        // Lies between bed and desk on the line x = 3 that leads to the bedroom door.
        places.Mark(g, "PlayerStart", Building.Floor(3f, 2f));
    }

    static void Bathroom(Building rooms, PlaceBook places)
    {
        // the lamp hangs over the basin, ahead of her as she brushes at the mirror
        var g = rooms.Room("Bathroom", new(6f, 0f), RoomSize, Palette.Of(Palette.Mint), Palette.TileFloor, lampSpot: new(2f, 0.65f));
        HomeFurniture.Sink(g, places, Building.Floor(1.4f, 0.4f), 0f);
        HomeFurniture.Toilet(g, Building.Floor(2.8f, 0.45f), 0f);
        HomeFurniture.Bathtub(g, Building.Floor(5.45f, 1.0f), 0f);
        Furniture.Rug(g, Building.Floor(1.4f, 1.6f), new Vector2(0.9f, 0.6f), Palette.Blanket);
        Furniture.Plant(g, Building.Floor(5.5f, 4.5f), 0.45f, Palette.Teal);
    }

    /// <summary>
    /// Sofa and television face each other across z = 1.4. The line x = 3, from the bedroom door to
    /// the front door, is crossed by nothing but the rug. No places are marked in here.
    /// </summary>
    static void LivingRoom(Building rooms)
    {
        var g = rooms.Room("Living Room", new(0f, 5f), RoomSize, Palette.Of(Palette.Peach), Palette.WoodFloor);
        HomeFurniture.Sofa(g, Building.Floor(0.55f, 1.4f), 90f);
        HomeFurniture.Television(g, Building.Floor(5.65f, 1.4f), -90f);
        // The yaw of 90 turns the long side of 1.0 along z, parallel to the sofa.
        Furniture.Table(g, "Coffee Table", Building.Floor(1.7f, 1.4f), 90f, new Vector3(1.0f, 0.4f, 0.5f), Palette.Of(Palette.Wood), Palette.Of(Palette.DarkWood));
        Furniture.Rug(g, Building.Floor(2.6f, 1.4f), new Vector2(2.6f, 1.8f), Palette.Blanket);
        Furniture.Plant(g, Building.Floor(0.5f, 4.5f), 0.8f, Palette.Sunflower);
    }

    static void Kitchen(Building rooms, PlaceBook places)
    {
        var g = rooms.Room("Kitchen", new(6f, 5f), RoomSize, Palette.Of(Palette.Cream), Palette.TileFloor);
        // Turned by -90, the counter's front looks to -x and its length runs along z, from 2.25 -
        // 2.15 = 0.1 to 4.4, with the fridge at the northern end.
        HomeFurniture.Counter(g, places, Building.Floor(5.56f, 2.25f), -90f, 4.3f);
        HomeFurniture.DiningTable(g, places, Building.Floor(2.2f, 2.4f));
        Furniture.WallClock(g, new Vector3(2.2f, 2.1f, 0.1f), 0f, 0.4f);
        Furniture.Poster(g, new Vector3(0.1f, 1.7f, 1.4f), 90f, new Vector2(0.5f, 0.7f), Palette.Blanket);
    }

    /// <summary>The yard between the house's front wall and the pavement, placed from the front wall's west end.</summary>
    static void FrontYard(Transform house, PlaceBook places)
    {
        var yard = Parts.Group(house, "Front Yard", new Vector3(0f, 0f, 10f));
        places.Area(WorldArea.Over("Front Yard", yard, new(-1f, 0f), new(13f, 4f), 0f));
        Parts.Slab(yard, "Front Path", Palette.Of(Palette.Path), new(2.4f, 0f), new(3.6f, 4f), 0.03f);
        Parts.Slab(yard, "Bicycle Pad", Palette.Of(Palette.Path), new(3.6f, 1f), new(6.4f, 3f), 0.03f);
        StreetProps.Fence(yard, new Vector2(-1f, 3.6f), new Vector2(2f, 3.6f), Palette.White, 0.9f);
        // The two fences leave x 2 to 5.8 open, which takes in the path at 2.4 to 3.6 and most of
        // the bicycle pad.
        StreetProps.Fence(yard, new Vector2(5.8f, 3.6f), new Vector2(13f, 3.6f), Palette.White, 0.9f);
        StreetProps.Hedge(yard, new Vector2(-1f, -10.5f), new Vector2(-0.6f, 3.2f));
        // Negative z runs back beside the house, past its rear wall at -10. This hedge ends at
        // -0.4, while the western one carries on to 3.2 beside the yard.
        StreetProps.Hedge(yard, new Vector2(12.6f, -10.5f), new Vector2(13f, -0.4f));
        // beside the parked bicycle, not behind it, where the camera following the ride starts
        StreetProps.BikeRack(yard, Building.Floor(5.7f, 2f) with { Y = 0.03f });
        // The bushes line the front wall and skip the path between 2.4 and 3.6; the colour changes
        // on its far side.
        foreach (var x in new[] { 0.4f, 1.4f, 6.8f, 10f, 11.4f })
        {
            StreetProps.FlowerBush(yard, new Vector3(x, 0f, 0.45f), x < 4f ? Palette.Pink : Palette.Sunflower);
        }

        Parts.Post(yard, "Mailbox Post", Palette.Of(Palette.DarkWood), new Vector3(1.7f, 0f, 3.1f), 1f, 0.08f);
        Parts.Block(yard, "Mailbox", Palette.Of(Palette.SchoolRed), new Vector3(1.7f, 1.08f, 3.1f), new Vector3(0.26f, 0.24f, 0.42f));
        StreetProps.Tree(yard, new Vector3(9.5f, 0f, 2.1f), 0.8f);
        // Shares x = 3 with the House Door opening, and both places use 0.03, the height given to
        // the paving.
        places.Mark(yard, "FrontDoor", new Vector3(3f, 0.03f, 0.5f));
        places.Mark(yard, "BicycleSpot", new Vector3(4.4f, 0.03f, 2f));
    }
}
