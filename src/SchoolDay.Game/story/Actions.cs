namespace SchoolDay.Game.Story;

/// <summary>What a speaker or a character of a routine does; the number goes to the animator's "ActionType".</summary>
public enum Actions
{
    Thinking = 0,
    Shout = 1,
    Sleeping = 2,
    Dizzy = 3,
    Happy = 4,
    Sitting = 5,
    Walking = 6,
    Convo = 7,
    Giving = 8,
    Brushing = 9,
    Eating = 10,
    Writing = 11,
    HavingMeeting = 12,
}
