namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The twelve levels as the player meets them: the mission title and instruction of each (terms of
/// the level texts) and the time it is played against, in seconds, the opening card included.
/// </summary>
public static class LevelPlan
{
    public static readonly string[] Titles =
    [
        "First steps",
        "The lost storybook",
        "Picture quiz",
        "The locker key",
        "Dad is waiting",
        "Fire in the cafe!",
        "Homework for the teacher",
        "A gift for a friend",
        "Cake time",
        "Tidy up",
        "Music lesson",
        "Park the car",
    ];

    public static readonly string[] Instructions =
    [
        "Hold the walk button, turn with the arrows and walk to the hopscotch",
        "Find your storybook in the library and pick it up",
        "Look at each picture and type its name",
        "Pick up your locker key at the reception desk",
        "Walk to the car park and get into Dad's car",
        "Take the extinguisher from the corridor wall",
        "Take your assignment from your desk in the classroom",
        "Take the gift from the meeting room table",
        "Pick up the birthday cake at the cafe counter",
        "Pick up the dust bag in the corridor",
        "Open the music room door and sit at the piano",
        "Get into the car, drive it into the free bay and hold still",
    ];

    public static readonly float[] Seconds = [60f, 60f, 180f, 100f, 60f, 100f, 110f, 110f, 100f, 90f, 100f, 120f];

    /// <summary>The level stored for the scene being built, kept to the levels that exist.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 0, Titles.Length - 1);
}
