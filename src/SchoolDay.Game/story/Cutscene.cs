namespace SchoolDay.Game.Story;

/// <summary>The day's scripted cutscenes; a value is the index into the cutscene player's list.</summary>
public enum Cutscene
{
    WakeUp = 0,
    ToothBrush = 1,
    BreakFast = 2,
    Recept_Room = 3,
    Greeting = 4,
    ComputerLab = 5,
    CleenGround = 6,
    CafeLunch = 7,
    LunchEating = 8,
    DetailsAboutScavengerHunt = 9,
    MallBilling = 10,
    Sleeping = 11,
    HaveDinner = 12,
}
