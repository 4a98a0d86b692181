using System.Numerics;
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// The people of the girl's day by name (each is a scene object of that name and a term of the name
/// the dialogue box shows), each at home where the day first finds them.
/// </summary>
internal static class Cast
{
    public const string Mother = "Mother";
    public const string Father = "Father";
    public const string Receptionist = "Receptionist";
    public const string Teacher = "Teacher";
    public const string Mia = "Mia";
    public const string Leo = "Leo";
    public const string Cook = "Cook";
    public const string Cashier = "Cashier";

    /// <summary>The girl herself, when she speaks.</summary>
    public const string Me = "Me";

    /// <summary>The whole class answering together; Mia's the one seen saying it.</summary>
    public const string Class = "The class";

    /// <summary>Behind the reception counter, beside the chair, close enough to write on the counter top.</summary>
    public static readonly Spot ReceptionistDesk = new("Receptionist", new Vector3(-0.45f, 0f, 0.25f));

    /// <summary>Beside the blackboard rather than on its place, where the girl comes to greet her (and starts the lab's activity).</summary>
    public static readonly Spot BesideTheBoard = new("Blackboard", new Vector3(0.9f, 0f, -0.15f));

    public static string Classmate(int number) => $"Classmate {number}";

    /// <summary>Who is seen speaking a line said by <paramref name="speaker"/>; none for the girl.</summary>
    public static string? Body(string speaker) => speaker switch
    {
        Me => null,
        Class => Mia,
        _ => speaker,
    };

    public static Person Named(string name) => Everyone.First(p => p.Name == name);

    public static IReadOnlyList<Person> Everyone { get; } =
    [
        new(PeopleLooks.Mother, new("KitchenCounter"), Actions.Thinking),
        new(PeopleLooks.Father, new("DiningChair 3"), Actions.Sitting),
        new(PeopleLooks.Receptionist, ReceptionistDesk, Actions.Thinking),
        new(PeopleLooks.Teacher, BesideTheBoard, Actions.Thinking),
        new(PeopleLooks.Mia, new("ClassroomDesk 2"), Actions.Sitting),
        new(PeopleLooks.Leo, new("ClassroomDesk 3"), Actions.Sitting),
        new(PeopleLooks.Classmates[0], new("ClassroomDesk 4"), Actions.Writing),
        new(PeopleLooks.Classmates[1], new("ClassroomDesk 5"), Actions.Sitting),
        new(PeopleLooks.Classmates[2], new("ClassroomDesk 6"), Actions.Writing),
        new(PeopleLooks.Cook, new("CafeCook"), Actions.Thinking, Outfits.ChefHat),
        new(PeopleLooks.Cashier, new("Cashier"), Actions.Thinking, Outfits.NameBadge),
    ];
}
