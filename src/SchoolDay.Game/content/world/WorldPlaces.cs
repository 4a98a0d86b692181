using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The named spots of the built world. Each is an empty scene object of the same name standing on
/// the floor and facing the way the girl should face there (a seat faces its table, a sink spot
/// faces the sink), so activities can put trigger volumes, characters and cameras on them.
/// </summary>
public sealed record WorldPlaces
{
    public required Transform Root { get; init; }

    /// <summary>Every room and yard, by name ("Bedroom", "Classroom", "School Ground"...).</summary>
    public required IReadOnlyList<WorldArea> Areas { get; init; }

    /// <summary>Every place by name, the numbered ones as "DustSpot 1", "DustSpot 2"...</summary>
    public required IReadOnlyDictionary<string, Transform> All { get; init; }

    /// <summary>Every named door ("Bathroom Door", "Lab-Classroom Door"...), on the floor in the middle of its gap, facing across its wall.</summary>
    public required IReadOnlyDictionary<string, Transform> Openings { get; init; }

    public required Transform PlayerStart { get; init; }

    /// <summary>On the mattress, facing the foot of the bed.</summary>
    public required Transform Bed { get; init; }

    public required Transform BathroomSink { get; init; }

    public required Transform Wardrobe { get; init; }

    public required Transform KitchenCounter { get; init; }

    public required Transform DiningTable { get; init; }

    public required Transform[] DiningChairs { get; init; }

    /// <summary>Just outside the front door, facing the street.</summary>
    public required Transform FrontDoor { get; init; }

    public required Transform BicycleSpot { get; init; }

    /// <summary>On the lane towards the school, facing east.</summary>
    public required Transform Road { get; init; }

    /// <summary>Way points of the ride from the bicycle spot along the road to the school's bike rack.</summary>
    public required Transform[] RideRoute { get; init; }

    public required Transform BusStop { get; init; }

    /// <summary>Just inside the school gate, facing the school.</summary>
    public required Transform SchoolGate { get; init; }

    public required Transform SchoolBikeRack { get; init; }

    /// <summary>The visitor's side of the reception counter, facing it.</summary>
    public required Transform ReceptionDesk { get; init; }

    public required Transform Receptionist { get; init; }

    public required Transform[] ClassroomDesks { get; init; }

    /// <summary>The teacher's spot in front of the board, facing the class.</summary>
    public required Transform Blackboard { get; init; }

    public required Transform[] LabSeats { get; init; }

    /// <summary>The middle of each computer screen, facing its seat.</summary>
    public required Transform[] LabScreens { get; init; }

    public required Transform SchoolGround { get; init; }

    /// <summary>Each has a child "Dust" to hide once swept.</summary>
    public required Transform[] DustSpots { get; init; }

    /// <summary>The customer's side of the cafe counter, facing it.</summary>
    public required Transform CafeCounter { get; init; }

    public required Transform CafeCook { get; init; }

    public required Transform[] CafeTables { get; init; }

    public required Transform[] CafeSeats { get; init; }

    public required Transform[] HidingSpots { get; init; }

    /// <summary>The middle of the ring painted on the sports field; see <see cref="TagRadius"/>.</summary>
    public required Transform TagArea { get; init; }

    public float TagRadius { get; init; } = SchoolGrounds.TagRadius;

    /// <summary>Just outside the mall's door, facing in.</summary>
    public required Transform MallDoor { get; init; }

    /// <summary>The customer's side of the till, facing it.</summary>
    public required Transform MallCounter { get; init; }

    public required Transform Cashier { get; init; }

    public required Transform[] MallShelves { get; init; }

    public WorldArea Area(string name) => Areas.First(a => a.Name == name);
}
