/*
 * Lays out the whole day as one static list that DayBuilder.Build walks from top to bottom, making
 * one activity object per row and one child object per step. The steps are joined in the order
 * written here: the end of one begins the next, and the end of the last completes the activity.
 * Place names are looked up in the world's table of places when the scene is built, so each must
 * match a key there. A row's name is also a key: it picks the routines from DayRoutines and names
 * the activity's scene object, which GamePlayScene later finds by that name.
 */
using SchoolDay.Game.Content.Gameplay.Cutscenes;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>The day in order; an entry's position is its activity index. Places are the world's named spots; each row's steps are its road, in order.</summary>
internal static class DayPlan
{
    /// <summary>
    /// The list is made once, so each scene build authors from the same step objects. A row's first
    /// WalkTo also sets which way she faces at the start, even when another step comes before it:
    /// Wake Up opens with a cutscene, yet she starts turned towards Bed. Scavenger Hunt has no
    /// WalkTo, so she keeps the yaw of SchoolGround. Clean The Ground makes seven steps, a cutscene
    /// and three pairs of walk and sweep, and the name in Clears repeats that of the walk before
    /// it. The Ride step must stay in some row, because GamePlayScene searches for the first row
    /// that has one.
    /// </summary>
    public static IReadOnlyList<PlannedActivity> Activities { get; } =
    [
        new("Wake Up", "7:00 AM", 100, DayLight.Dawn, "Good morning! Time to get out of bed", "PlayerStart",
            [new PlayCutscene(Cutscene.WakeUp), DayTalks.WakeUp, new WalkTo("Bed"), new Press(ButtonSpriteType.Hand)]),
        new("Brush Teeth", "7:15 AM", 100, DayLight.Dawn, "Go to the bathroom and brush your teeth", "PlayerStart",
            [new WalkTo("BathroomSink"), new PlayCutscene(Cutscene.ToothBrush), new TapTask(TapTask.Brushing)]),
        new("Get Dressed", "7:30 AM", 120, DayLight.Morning, "Open the wardrobe and get dressed for school", "BathroomSink",
            [new WalkTo("Wardrobe", "Go to the wardrobe. Tap a shirt on the rail for a new print"), new Customize(CustomizableThings.Hair, "Try on clothes, then press Done")]),
        new("Breakfast", "7:45 AM", 120, DayLight.Morning, "Sit at the dining table and have breakfast", "Wardrobe",
            [new WalkTo("DiningChair 1"), new PlayCutscene(Cutscene.BreakFast), DayTalks.Breakfast, new TapTask(TapTask.Eating, Seat: "DiningChair 1")]),
        new("Ride To School", "8:15 AM", 150, DayLight.Morning, "Ride your bicycle to the school gate", "FrontDoor",
            [new WalkTo("BicycleSpot", "Get on your bicycle"), new Press(ButtonSpriteType.Hand), new Ride("SchoolGate", "Ride along the street to the school gate")]),
        new("Reception Room", "8:30 AM", 100, DayLight.Morning, "Say good morning at the reception desk", "SchoolGate",
            [new WalkTo("ReceptionDesk"), new PlayCutscene(Cutscene.Recept_Room), DayTalks.Reception]),
        new("Greeting", "8:45 AM", 100, DayLight.Morning, "Greet your teacher at the blackboard", "ReceptionDesk",
            [new WalkTo("Blackboard"), new PlayCutscene(Cutscene.Greeting), DayTalks.Greeting]),
        new("Computer Lab", "10:00 AM", 150, DayLight.Morning, "Take a seat in the computer lab", "Blackboard",
            [new WalkTo("LabSeat 1"), new PlayCutscene(Cutscene.ComputerLab), DayTalks.ComputerLab, new MathsQuiz("LabSeat 1")]),
        new("Puzzle Class", "11:00 AM", 150, DayLight.Noon, "Sit at your desk and solve the puzzle", "LabSeat 1",
            [new WalkTo("ClassroomDesk 1"), new Press(ButtonSpriteType.Hand), new Jigsaw("ClassroomDesk 1")]),
        new("Clean The Ground", "12:00 PM", 150, DayLight.Noon, "Sweep the dust off the school ground", "SchoolGround",
            [
                new PlayCutscene(Cutscene.CleenGround),
                new WalkTo("DustSpot 1"), new TapTask(TapTask.Sweeping, Clears: "DustSpot 1"),
                new WalkTo("DustSpot 2"), new TapTask(TapTask.Sweeping, Clears: "DustSpot 2"),
                new WalkTo("DustSpot 3"), new TapTask(TapTask.Sweeping, Clears: "DustSpot 3"),
            ]),
        new("Cafe Lunch", "1:00 PM", 120, DayLight.Noon, "Get your lunch at the cafe counter", "SchoolGround",
            [new WalkTo("CafeCounter"), new PlayCutscene(Cutscene.CafeLunch), DayTalks.CafeLunch, new WalkTo(OutingCutscenes.LunchSeat), new PlayCutscene(Cutscene.LunchEating), new TapTask(TapTask.Eating, Seat: OutingCutscenes.LunchSeat)]),
        new("Scavenger Hunt", "2:30 PM", 200, DayLight.Afternoon, "Find what is hidden around the ground", "SchoolGround",
            [new PlayCutscene(Cutscene.DetailsAboutScavengerHunt), new Hunt("HuntFinish")]),
        new("Tag Game", "3:30 PM", 200, DayLight.Afternoon, "Run to the field and play tag", "SchoolGround",
            [new WalkTo("TagArea"), DayTalks.TagGame, new Chase("TagArea")]),
        new("Mall Billing", "5:30 PM", 150, DayLight.Dusk, "Pay for your shopping at the counter", "MallDoor",
            [new WalkTo("MallCounter"), new PlayCutscene(Cutscene.MallBilling), DayTalks.MallBilling, new Pay(50), DayTalks.MallThanks]),
        new("Dinner", "8:00 PM", 120, DayLight.Night, "Dinner is ready. Sit at the table", "FrontDoor",
            [new WalkTo("DiningChair 2"), new PlayCutscene(Cutscene.HaveDinner), DayTalks.Dinner, new TapTask(TapTask.Eating, Seat: "DiningChair 2")]),
        new("Sleep", "10:00 PM", 100, DayLight.Night, "Time for bed. Good night!", "PlayerStart",
            [new WalkTo("Bed"), new Press(ButtonSpriteType.Hand), DayTalks.Sleep, new PlayCutscene(Cutscene.Sleeping), new LieInBed("Bed")]),
    ];
}
