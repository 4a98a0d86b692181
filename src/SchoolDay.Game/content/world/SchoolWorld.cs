using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Builds the world of the day: the girl's house, the street, the school and the mall, every
/// static piece sharing one material per colour, walls, furniture and floors with colliders.
/// </summary>
/// <remarks>
/// Layout, seen from above (+x east, +z north; 1 unit = 1 m; the girl walks 1.4 m/s):
/// <code>
///  z=34  +--------------- school fence -------------------------+
///        | [Lab][Classroom][Reception][Cafe]  |                  |
///  z=24  |  -15    -9     -3     3      9     |  sports field    |
///        |  school ground (paved yard):       |  (tag ring at    |
///        |  slide, benches, dust, hiding spots|   21, 20, r 6)   |
///  z=8   +------------- gate (x=0) -----------+------------------+
///  z=6   ====== pavement ===== bus stop (x=-12) ================================
///  z=0   ====== road, x from -70 to 80, zebra crossing at x=0 ===================
///  z=-6  ====== pavement ========================================================
///        front yard: path, bike spot          mall (x 30..38)   car park (40..52)
///  z=-10 +--[Living][Kitchen]--+  car
///        |  [Bedroom][Bathroom]|
///  z=-20 +---------------------+  house x from -40 to -28
/// </code>
/// Rooms are 6 m by 5 or 6 m with 2.8 m walls, 1 m doors and no ceilings. From the bed to the front
/// door is about 9 m, the front door to the school gate about 42 m (half a minute's walk), the gate
/// to the mall door about 40 m. Floors of rooms are 5 cm above the grass, road and pavements 2 and
/// 4 cm, so there are no steps to climb. Layers: <see cref="WorldLayers"/>.
/// </remarks>
public static class SchoolWorld
{
    /// <summary>The most shapes the world may draw, so that it stays cheap to render and merge.</summary>
    public const int PrimitiveBudget = 2000;

    public static WorldPlaces Build(Transform parent)
    {
        var root = Parts.Group(parent, "World", System.Numerics.Vector3.Zero);
        var places = new PlaceBook();
        Backdrop.Build(root);
        Street.Build(root, places);
        House.Build(root, places);
        School.Build(root, places);
        Mall.Build(root, places);
        WorldProps.Build(root, places);
        WorldBounds.Build(root);
        return new WorldPlaces
        {
            Root = root,
            Areas = places.Areas,
            All = places.All,
            Openings = places.Openings,
            PlayerStart = places["PlayerStart"],
            Bed = places["Bed"],
            BathroomSink = places["BathroomSink"],
            Wardrobe = places["Wardrobe"],
            KitchenCounter = places["KitchenCounter"],
            DiningTable = places["DiningTable"],
            DiningChairs = places.Numbered("DiningChair"),
            FrontDoor = places["FrontDoor"],
            BicycleSpot = places["BicycleSpot"],
            Road = places["Road"],
            RideRoute = places.Numbered("RideRoute"),
            BusStop = places["BusStop"],
            SchoolGate = places["SchoolGate"],
            SchoolBikeRack = places["SchoolBikeRack"],
            ReceptionDesk = places["ReceptionDesk"],
            Receptionist = places["Receptionist"],
            ClassroomDesks = places.Numbered("ClassroomDesk"),
            Blackboard = places["Blackboard"],
            LabSeats = places.Numbered("LabSeat"),
            LabScreens = places.Numbered("LabScreen"),
            SchoolGround = places["SchoolGround"],
            DustSpots = places.Numbered("DustSpot"),
            CafeCounter = places["CafeCounter"],
            CafeCook = places["CafeCook"],
            CafeTables = places.Numbered("CafeTable"),
            CafeSeats = places.Numbered("CafeSeat"),
            HidingSpots = places.Numbered("HidingSpot"),
            TagArea = places["TagArea"],
            MallDoor = places["MallDoor"],
            MallCounter = places["MallCounter"],
            Cashier = places["Cashier"],
            MallShelves = places.Numbered("MallShelf"),
        };
    }
}
