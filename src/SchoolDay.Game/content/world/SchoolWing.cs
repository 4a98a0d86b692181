/*
 * Lays out the front wing in its own frame and fills it with furniture. Build hands the tables of
 * doors and windows to a Building, asks it for four rooms, and passes each returned room to the
 * method that furnishes it. Openings are given in the wing's frame, but furniture is placed from
 * the room's own south-west corner, so x 3 in the meeting room is x 9 in the wing. Places are
 * collected in the caller's PlaceBook on the way. Corridor gathers its loose props under one
 * group, which Build returns to the caller.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The school's front wing by the car park, in its own frame (origin at its south-west corner, +z
/// towards the gate): a corridor with the lockers along its north wall and a door at its east end,
/// and three rooms off it — the music room with the piano, the meeting room and the library.
/// </summary>
internal static class SchoolWing
{
    /// <summary>
    /// The three sizes depend on each other: three rooms of 6 side by side fill Width, and Depth
    /// less RoomDepth leaves a corridor 3 deep. The door and window tables and many furniture
    /// positions hold plain numbers that fit these sizes, so a change here has to be carried
    /// through by hand.
    /// </summary>
    public const float Width = 18f;
    public const float RoomDepth = 6f;
    public const float Depth = 9f;

    /// <summary>The wing's corner in the world: west of the gate, its corridor along the fence.</summary>
    public static readonly Vector3 Corner = new(-21f, 0f, -3f);

    /// <summary>
    /// Each opening is centred on a point of a wall, and AlongX tells which way that wall runs. The
    /// room doors sit at the middle of their rooms (x 3, 9, 15) on the wall shared with the
    /// corridor, the wing door halfway across the corridor, at z 7.5 between 6 and 9.
    /// </summary>
    static readonly Opening[] Doors =
    [
        new(Width, 7.5f, AlongX: false, 1.4f, "Wing Door"),
        new(3f, RoomDepth, AlongX: true, 1.2f, "Music Room Door"),
        new(9f, RoomDepth, AlongX: true, 1.2f, "Meeting Room Door"),
        new(15f, RoomDepth, AlongX: true, 1.2f, "Library Door"),
    ];

    /// <summary>
    /// Windows lie on the outer walls: z 0, x 0, x Width and z Depth. The two in the north wall are
    /// placed east of the lockers, which end at x 8.42.
    /// </summary>
    static readonly Opening[] Windows =
    [
        new(1.8f, 0f, AlongX: true, 1.4f), new(4.2f, 0f, AlongX: true, 1.4f),
        new(9f, 0f, AlongX: true, 2f), new(15f, 0f, AlongX: true, 2f),
        new(0f, 3f, AlongX: false, 1.6f), new(Width, 3f, AlongX: false, 1.6f),
        new(12.5f, Depth, AlongX: true, 1.2f), new(16f, Depth, AlongX: true, 1.2f),
    ];

    /// <summary>Returns the corridor's loose props (benches, plants, the cabinet), which one level clears away.</summary>
    public static SceneObject Build(Transform parent, PlaceBook places)
    {
        var wing = Parts.Group(parent, "School Wing", Corner);
        var rooms = new Building(wing, places, Doors, Windows);
        var room = new Vector2(6f, RoomDepth);
        MusicRoom(rooms.Room("Music Room", new(0f, 0f), room, Palette.Of(Palette.Lavender), Palette.WoodFloor), places);
        MeetingRoom(rooms.Room("Meeting Room", new(6f, 0f), room, Palette.Of(Palette.Mint), Palette.TileFloor), places);
        Library(rooms.Room("Library", new(12f, 0f), room, Palette.Of(Palette.Peach), Palette.WoodFloor), places);
        var props = Corridor(rooms.Room("Corridor", new(0f, RoomDepth), new(Width, Depth - RoomDepth), Palette.Of(Palette.Cream), Palette.TileFloor), places);
        Parts.Block(wing, "Wing Sign", Palette.Of(Palette.Teal), new Vector3(Width + 0.08f, 2.45f, 7.5f), new Vector3(0.08f, 0.5f, 2.2f));
        // The step is centred on the wing door at z 7.5, and its mark looks west (-90), into the
        // corridor.
        Parts.Slab(wing, "Wing Step", Palette.Of(Palette.Path), new(Width, 6.6f), new(Width + 1.6f, 8.4f), 0.04f);
        places.Mark(wing, "WingStep", Building.Floor(Width + 0.9f, 7.5f), -90f);
        return props;
    }

    static void MusicRoom(Transform g, PlaceBook places)
    {
        // The piano stands opposite the door, also at x 3, and the drum, xylophone and shelf keep
        // to the sides. That leaves a straight walk from the door to PianoFront, which falls at z
        // 2.0 in the room.
        SchoolProps.Piano(g, places, Building.Floor(3f, 0.7f));
        SchoolProps.Drum(g, Building.Floor(0.9f, 4.6f));
        SchoolProps.Xylophone(g, Building.Floor(5f, 3.2f), -90f);
        Furniture.Shelf(g, "Instrument Shelf", Building.Floor(5.55f, 1.2f), -90f, 1.4f, Palette.Wood, [Palette.SchoolRed, Palette.Sunflower, Palette.Teal]);
        Furniture.Poster(g, new Vector3(0.06f, 1.8f, 2.2f), 90f, new Vector2(0.9f, 0.6f), Palette.Poster);
        Furniture.Rug(g, Building.Floor(2.6f, 3.6f), new Vector2(2.6f, 1.8f), Palette.Awning);
    }

    static void MeetingRoom(Transform g, PlaceBook places)
    {
        // Chairs and marks are children of the table, so moving or turning the table takes them
        // along. Its top is 1.2 deep, so chairs at 0.95 from the centre stand 0.35 beyond its
        // edge.
        var table = Furniture.Table(g, "Meeting Table", Building.Floor(3f, 2.6f), 0f, new Vector3(2.8f, 0.74f, 1.2f), Palette.Of(Palette.DarkWood), Palette.Of(Palette.Steel));
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            Furniture.Chair(table, new Vector3(x, 0f, 0.95f), 180f, Palette.Of(Palette.Teal));
        }

        // the teacher's chair faces the door, so she looks up at whoever comes in
        Furniture.Chair(table, new Vector3(0f, 0f, -0.95f), 0f, Palette.Of(Palette.SchoolRed));
        // TeacherSeat repeats the position of the teacher's chair, and MeetingTable the table's
        // height of 0.74. MeetingTableFront lies between the two visitor chairs at x -0.9 and 0.9,
        // looking at the teacher.
        places.Mark(table, "TeacherSeat", new Vector3(0f, 0f, -0.95f));
        places.Mark(table, "MeetingTable", new Vector3(0f, 0.74f, -0.2f));
        places.Mark(table, "MeetingTableFront", new Vector3(0f, 0f, 1.0f), 180f);
        Parts.Block(g, "Whiteboard", Palette.Of(Palette.White), new Vector3(0.08f, 1.6f, 2.6f), new Vector3(0.04f, 1.1f, 2.2f));
        Parts.Block(g, "Whiteboard Frame", Palette.Of(Palette.Steel), new Vector3(0.06f, 1.6f, 2.6f), new Vector3(0.03f, 1.2f, 2.3f));
        Furniture.Plant(g, Building.Floor(5.5f, 0.5f), 0.8f, Palette.Teal);
        Furniture.WallClock(g, new Vector3(5.94f, 2.1f, 3.5f), -90f, 0.4f);
    }

    static void Library(Transform g, PlaceBook places)
    {
        string[][] books = [[Palette.SchoolRed, Palette.Teal, Palette.Sunflower], [Palette.Navy, Palette.Pink, Palette.Mint], [Palette.Sunflower, Palette.Lavender, Palette.SchoolRed]];
        // Shelf i takes its colours from books[i], so a new shelf needs a new row there too, or
        // the loop runs past the end of books.
        var shelves = new[] { (Building.Floor(1.6f, 0.35f), 0f), (Building.Floor(3.4f, 0.35f), 0f), (Building.Floor(5.6f, 2.4f), -90f) };
        for (var i = 0; i < shelves.Length; i++)
        {
            var (foot, yaw) = shelves[i];
            var shelf = Furniture.Shelf(g, "Book Shelf", foot, yaw, 1.6f, Palette.Wood, books[i]);
            // The mark is relative to the shelf and turns with it. The third shelf, at x 5.6 with
            // yaw -90, gets its place at x 4.85, looking east at the books.
            places.Mark(shelf, $"LibraryShelf {i + 1}", new Vector3(0f, 0f, 0.75f), 180f);
        }

        var table = Furniture.RoundTable(g, "Reading Table", Building.Floor(2.6f, 3.4f), 1.2f, Palette.Of(Palette.White));
        Parts.Standing(table, "Open Book", Palette.Of(Palette.Sunflower), new Vector3(0.1f, 0.735f, 0f), new Vector3(0.36f, 0.03f, 0.26f));
        places.Mark(table, "LibraryTable", new Vector3(-0.25f, 0.74f, 0.1f));
        foreach (var (x, z, colour) in new[] { (0.7f, 4.8f, Palette.Pink), (4.8f, 4.6f, Palette.Teal) })
        {
            Parts.Shape(g, "Beanbag", Mesh.Sphere, Palette.Of(colour), Building.Floor(x, z) + new Vector3(0f, 0.22f, 0f), new Vector3(0.8f, 0.45f, 0.8f));
        }

        Furniture.Rug(g, Building.Floor(2.8f, 3.6f), new Vector2(2.8f, 2.2f), Palette.Curtain);
    }

    /// <summary>The lockers and a cleaning corner along the north wall; the benches, plants and cabinet are one group a level can clear away.</summary>
    static SceneObject Corridor(Transform g, PlaceBook places)
    {
        const float wall = Depth - RoomDepth;
        string[] doors = [Palette.Teal, Palette.Pink, Palette.Sunflower, Palette.SchoolRed];
        // Lockers are 0.6 wide at a pitch of 0.62, so 2 cm stay between them; the last is centred
        // at 1.3 + 11 * 0.62 = 8.12. Door colours repeat after four, and the places count from 1,
        // "Locker 1" to "Locker 12".
        for (var i = 0; i < 12; i++)
        {
            var locker = SchoolProps.Locker(g, Building.Floor(1.3f + (i * 0.62f), wall - 0.28f), 180f, doors[i % doors.Length]);
            places.Mark(locker, $"Locker {i + 1}", new Vector3(0f, 0f, 0.75f), 180f);
        }

        Furniture.Poster(g, new Vector3(4.7f, 2.45f, wall - 0.06f), 180f, new Vector2(2.4f, 0.36f), Palette.Of(Palette.Navy));
        places.Mark(g, "CleaningCorner", Building.Floor(9.9f, wall - 0.5f), 180f);
        places.Mark(g, "ExtinguisherHook", Building.Floor(Width - 0.9f, wall - 0.12f), 180f);
        // The group sits at the corridor's origin, so its children use the same coordinates as the
        // rest of the corridor. Whatever is parented here goes when a level clears the props;
        // lockers and marks belong to g and stay.
        var props = Parts.Group(g, "Corridor Props", Vector3.Zero);
        StreetProps.Bench(props, Building.Floor(12.5f, wall - 0.45f), 180f);
        // This bench covers x 5.4 to 7.0 on the south wall, between the music room door (up to
        // 3.6) and the meeting room door (from 8.4).
        StreetProps.Bench(props, Building.Floor(6.2f, 0.4f), 0f);
        Furniture.Plant(props, Building.Floor(14.6f, wall - 0.35f), 0.9f, Palette.SchoolRed);
        Furniture.Plant(props, Building.Floor(0.5f, 0.45f), 0.7f, Palette.Sunflower);
        SchoolProps.TrophyCabinet(props, Building.Floor(16.6f, wall - 0.3f), 180f);
        // The two ends look at each other along z 1.5, the line through the middle of the wing
        // door.
        places.Mark(g, "CorridorWest", Building.Floor(1.2f, 1.5f), 90f);
        places.Mark(g, "CorridorEast", Building.Floor(Width - 1.2f, 1.5f), -90f);
        return props.SceneObject;
    }
}
