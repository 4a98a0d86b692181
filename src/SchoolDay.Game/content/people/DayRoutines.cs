using System.Numerics;
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Who does what while each activity is shown, by the activity's name: the mother cooks at breakfast
/// and serves at dinner, the receptionist writes at her desk, the teacher writes at the board while
/// the class sits at its desks, the cook hands out lunch and the cashier the shopping. Someone an
/// activity doesn't name stays at home doing their idle action.
/// </summary>
internal static class DayRoutines
{
    /// <summary>Where mum says good night, beside the bed towards its head: clear of the way the girl comes to bed, and where the sleeping cutscene picks her up.</summary>
    public static readonly Vector3 MotherByTheBed = new(0.9f, -0.55f, -0.2f);

    static readonly Pose MotherAtTheDoor = new(new("PlayerStart", new Vector3(0f, 0f, 2.4f), 180f), Actions.Convo);

    /// <summary>The aisle at the front of the lab, facing the class at the computers.</summary>
    static readonly Spot LabFront = new("LabSeat 1", new Vector3(1.5f, 0f, 4.05f), 180f);

    /// <summary>
    /// Mia stands up in the aisle at the back to answer for the class: seated among them, every shot of
    /// her and the girl at the board has a classmate close to the lens.
    /// </summary>
    static readonly Spot MiaStandsUp = new("ClassroomDesk 2", new Vector3(-1.5f, 0f, 0.6f), 0f);

    /// <summary>
    /// In the aisle beside her computer, turned to her: the teacher comes over to welcome her, since from
    /// the front of the room every shot of the two of them has the classmates between close to the lens.
    /// </summary>
    static readonly Spot BesideHerComputer = new("LabSeat 1", new Vector3(-0.75f, 0f, 0.6f), 129f);

    static readonly Dictionary<string, Routine[]> ByActivity = new(StringComparer.Ordinal)
    {
        ["Wake Up"] = [new(Cast.Mother, [MotherAtTheDoor])],
        ["Breakfast"] =
        [
            new(Cast.Mother, [new(new("KitchenCounter", new Vector3(0f, 0f, 0.2f)), Actions.Thinking)], Props.Pan,
                new(new("KitchenCounter", new Vector3(-0.3f, 0f, -0.5f), 150f), Actions.Convo)),
            new(Cast.Father, [new(new("DiningChair 3"), Actions.Sitting)], Props.Newspaper,
                new(new("DiningChair 3"), Actions.HavingMeeting)),
        ],
        ["Reception Room"] =
        [
            new(Cast.Receptionist, [new(Cast.ReceptionistDesk, Actions.Thinking)], Props.Notepad,
                new(Cast.ReceptionistDesk, Actions.Convo)),
        ],
        ["Greeting"] = Class(new(Cast.Teacher, [new(new("Blackboard", new Vector3(0.9f, 0f, -0.15f), 180f), Actions.Thinking)], Props.Chalk,
            new(new("Blackboard", new Vector3(0.9f, 0f, 0f), -70f), Actions.Convo)), MiaStandsUp),
        ["Computer Lab"] = Lab(),
        ["Puzzle Class"] = Class(new(Cast.Teacher, [new(Cast.BesideTheBoard, Actions.Thinking)])),
        ["Cafe Lunch"] =
        [
            new(Cast.Cook, [new(new("CafeCook", new Vector3(0f, 0f, 0.15f)), Actions.Giving)], Props.Tray,
                new(new("CafeCook", new Vector3(0f, 0f, 0.15f)), Actions.Convo)),
            new(Cast.Mia, [new(new("CafeSeat 5"), Actions.Eating)]),
            new(Cast.Leo, [new(new("CafeSeat 6"), Actions.Eating)]),
        ],
        ["Tag Game"] =
        [
            new(Cast.Mia, [new(new("TagArea", new Vector3(-0.8f, 0f, 1.2f), 180f), Actions.Happy)], Talk: new(new("TagArea", new Vector3(-0.8f, 0f, 1.2f), 180f), Actions.Convo)),
            new(Cast.Leo, [new(new("TagArea", new Vector3(0.8f, 0f, 1.2f), 180f), Actions.Happy)], Talk: new(new("TagArea", new Vector3(0.8f, 0f, 1.2f), 180f), Actions.Convo)),
        ],
        ["Mall Billing"] =
        [
            new(Cast.Cashier, [new(new("Cashier", new Vector3(0f, 0f, 0.15f)), Actions.Giving)], Props.ShoppingBag,
                new(new("Cashier", new Vector3(0f, 0f, 0.15f)), Actions.Convo)),
        ],
        ["Dinner"] =
        [
            new(Cast.Mother, [new(new("DiningTable", new Vector3(-1.02f, 0f, 0f), 90f), Actions.Giving)], Props.Pot,
                new(new("DiningTable", new Vector3(-1.02f, 0f, 0f), 90f), Actions.Convo)),
            new(Cast.Father, [new(new("DiningChair 4"), Actions.Eating)], Talk: new(new("DiningChair 4"), Actions.HavingMeeting)),
        ],
        ["Sleep"] = [new(Cast.Mother, [new(new("Bed", MotherByTheBed, -90f), Actions.Happy)], Talk: new(new("Bed", MotherByTheBed, -90f), Actions.Convo))],
    };

    public static IReadOnlyList<Routine> For(string activity) => ByActivity.GetValueOrDefault(activity) ?? [];

    /// <summary>The class at its desks (the girl's is the first): the friends chat, the others write or listen.</summary>
    static Routine[] Class(Routine teacher, Spot? miaTalks = null) =>
    [
        teacher,
        new(Cast.Mia, [new(new("ClassroomDesk 2"), Actions.HavingMeeting)], Talk: new(miaTalks ?? new("ClassroomDesk 2"), Actions.Happy)),
        new(Cast.Leo, [new(new("ClassroomDesk 3"), Actions.HavingMeeting)], Talk: new(new("ClassroomDesk 3"), Actions.Happy)),
        new(Cast.Classmate(1), [new(new("ClassroomDesk 4"), Actions.Writing)]),
        new(Cast.Classmate(2), [new(new("ClassroomDesk 5"), Actions.Sitting)]),
        new(Cast.Classmate(3), [new(new("ClassroomDesk 6"), Actions.Writing)]),
    ];

    /// <summary>The teacher at the front of the lab and the class at the computers (the girl takes the first).</summary>
    static Routine[] Lab() =>
    [
        new(Cast.Teacher, [new(LabFront, Actions.Thinking)], Talk: new(BesideHerComputer, Actions.Convo)),
        new(Cast.Mia, [new(new("LabSeat 2"), Actions.Writing)]),
        new(Cast.Leo, [new(new("LabSeat 3"), Actions.Writing)]),
        new(Cast.Classmate(1), [new(new("LabSeat 4"), Actions.Writing)]),
        new(Cast.Classmate(2), [new(new("LabSeat 5"), Actions.HavingMeeting)]),
        new(Cast.Classmate(3), [new(new("LabSeat 6"), Actions.Writing)]),
    ];
}
