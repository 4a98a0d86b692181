namespace SchoolDay.Game.LevelMode;

/// <summary>The instructions the action button writes into the mission panel once the first goal is done (terms of the level texts).</summary>
public static class BriefTerms
{
    public const string ToLocker = "Now take it to your Locker and use it";

    public const string ToFire = "Now take the Extinguisher and use it over Fire!";

    public const string ToTeacher = "Now Submit your Assignment to your Teacher in meeting room!";

    public const string ToFriends = "Now take it to your Friends OutSide.";

    public const string ToDustbin = "Now put the dustbag into the Dustbin nearby!";
}
