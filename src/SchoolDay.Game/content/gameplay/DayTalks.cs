/*
 * Holds the day's talks as static Conversation objects, which DayPlan places among its steps, so
 * each one begins when the step before it ends and its own end begins the next. A Conversation is
 * an ordered list of Say lines, each with a speaker, a text and sometimes an action, followed by
 * optional settings. Place names in Stand and Seat have to agree with the walks and tasks of the
 * DayPlan row that uses the talk. Some lines also mention other activities or amounts, so a change
 * to the plan can make them untrue.
 */
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>Every conversation of the day, in the day's order; each line is a term of the dialogue table.</summary>
internal static class DayTalks
{
    /// <summary>
    /// Comes second in its row, after the cutscene and before the walk to Bed. Stand repeats the
    /// row's own start, PlayerStart.
    /// </summary>
    public static Conversation WakeUp { get; } = new(
        new Say(Cast.Mother, "Good morning, sleepyhead! The sun is up.", Actions.Happy),
        new Say(Cast.Me, "Good morning, Mum! Five more minutes?", Actions.Thinking),
        new Say(Cast.Mother, "Not today, sweetie. Make your bed and get ready for school!"),
        new Say(Cast.Me, "Okay, okay, I'm up!", Actions.Happy))
    { Stand = "PlayerStart" };

    /// <summary>
    /// DiningChair 1 is named three times in the row: by the walk before this talk, by Seat here
    /// and by the eating task after it. Change them together.
    /// </summary>
    public static Conversation Breakfast { get; } = new(
        new Say(Cast.Mother, "Breakfast is ready! Pancakes with honey, your favourite."),
        new Say(Cast.Me, "Yummy! Thank you, Mum!", Actions.Happy),
        new Say(Cast.Father, "Good morning, my little star. Did you sleep well?", Actions.HavingMeeting),
        new Say(Cast.Me, "Yes, Dad! I dreamed I was riding my bicycle to the moon."),
        new Say(Cast.Father, "Then eat up. You need lots of energy for school today!", Actions.HavingMeeting))
    { Turns = false, Seat = "DiningChair 1" };

    /// <summary>
    /// She has already walked to ReceptionDesk when this begins, and the next row starts her at
    /// that same place on her way to the Blackboard.
    /// </summary>
    public static Conversation Reception { get; } = new(
        new Say(Cast.Receptionist, "Good morning! Welcome to school."),
        new Say(Cast.Me, "Good morning, Mrs. Rose!", Actions.Happy),
        new Say(Cast.Receptionist, "Let me write your name in the book... there, all done!", Actions.Thinking),
        new Say(Cast.Receptionist, "Your classroom is just next door. Have a wonderful day!"))
    { Side = 1 };

    /// <summary>
    /// The teacher promises computers and a puzzle, which are the next two rows of the plan.
    /// Cast.Class answers as a single speaker.
    /// </summary>
    public static Conversation Greeting { get; } = new(
        new Say(Cast.Teacher, "Good morning, everyone! Look who is here."),
        new Say(Cast.Me, "Good morning, Ms. Lee! Good morning, everybody!", Actions.Happy),
        new Say(Cast.Class, "Good morning!", Actions.HavingMeeting),
        new Say(Cast.Teacher, "Today we have computers, a puzzle and lots of fun. Are you ready?"),
        new Say(Cast.Class, "Yes, Ms. Lee!", Actions.HavingMeeting));

    /// <summary>
    /// Its end starts the maths quiz, which the last line announces. Stand, Seat, the walk before
    /// and the quiz after all name LabSeat 1.
    /// </summary>
    public static Conversation ComputerLab { get; } = new(
        new Say(Cast.Teacher, "Welcome to the computer lab! Sit down at your computer, please."),
        new Say(Cast.Teacher, "Today we will play a maths game with adding and taking away.", Actions.Thinking),
        new Say(Cast.Me, "I love maths games!", Actions.Happy),
        new Say(Cast.Teacher, "Take your time and think carefully. Ready, set, go!"))
    { Stand = "LabSeat 1", Turns = false, Seat = "LabSeat 1" };

    /// <summary>
    /// Spoken at CafeCounter, before she walks on to the lunch seat, so it names no Seat; the
    /// eating task that follows later does.
    /// </summary>
    public static Conversation CafeLunch { get; } = new(
        new Say(Cast.Cook, "Hello there! What would you like for lunch today?"),
        new Say(Cast.Me, "Hmm... the soup and an apple, please!", Actions.Thinking),
        new Say(Cast.Cook, "Great choice! Here is your tray, with a juice too.", Actions.Giving),
        new Say(Cast.Me, "Thank you, Chef Tom!", Actions.Happy),
        new Say(Cast.Cook, "Enjoy your lunch, and come back for a cake one day!"));

    /// <summary>
    /// The closing "run!" leads straight into the Chase step.
    /// </summary>
    public static Conversation TagGame { get; } = new(
        new Say(Cast.Mia, "Let's play tag! Leo, you're it!", Actions.Happy),
        new Say(Cast.Leo, "No way, you're it!", Actions.Shout),
        new Say(Cast.Me, "You're it... no, we're it!", Actions.Happy),
        new Say(Cast.Mia, "Ha ha! Ready, steady... run!", Actions.Happy));

    /// <summary>
    /// The 50 dollars are plain text here, while the amount of the task that follows is Pay(50) in
    /// DayPlan. Change both or neither.
    /// </summary>
    public static Conversation MallBilling { get; } = new(
        new Say(Cast.Cashier, "Hi there! Did you find everything you need?"),
        new Say(Cast.Me, "Yes! Bread, milk and some apples.", Actions.Happy),
        new Say(Cast.Cashier, "That comes to 50 dollars, please.", Actions.Giving));

    /// <summary>
    /// Kept apart from MallBilling because the Pay step runs between the two: the talks are the
    /// third and fifth steps of that row.
    /// </summary>
    public static Conversation MallThanks { get; } = new(
        new Say(Cast.Cashier, "Here is your bag. Thank you, and have a lovely evening!", Actions.Giving),
        new Say(Cast.Me, "Thank you! Bye bye!", Actions.Happy));

    /// <summary>
    /// The puzzle and the tag game she recalls are earlier rows of the same day, so this talk has
    /// to stay after them.
    /// </summary>
    public static Conversation Dinner { get; } = new(
        new Say(Cast.Mother, "Dinner is ready! Vegetable stew, nice and warm.", Actions.Giving),
        new Say(Cast.Father, "Mmm, it smells wonderful. How was school today?", Actions.HavingMeeting),
        new Say(Cast.Me, "Great! I solved a puzzle and played tag with Mia and Leo!", Actions.Happy),
        new Say(Cast.Mother, "We are so proud of you. Now eat up before it gets cold!"))
    { Turns = false, Seat = "DiningChair 2" };

    /// <summary>
    /// Follows the button press at Bed and comes before the sleeping cutscene. Stand names
    /// PlayerStart, where the row began, not the bed.
    /// </summary>
    public static Conversation Sleep { get; } = new(
        new Say(Cast.Mother, "Time to sleep, sweetheart. What a busy day!"),
        new Say(Cast.Me, "Good night, Mum. I love you.", Actions.Happy),
        new Say(Cast.Mother, "I love you too. Sweet dreams!", Actions.Happy))
    { Stand = "PlayerStart" };
}
