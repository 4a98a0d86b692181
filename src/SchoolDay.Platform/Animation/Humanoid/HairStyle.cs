namespace SchoolDay.Platform.Animation.Humanoid;

public enum HairStyle
{
    Ponytail,
    Bob,
    Long,
    Buns,
    Short,

    /// <summary>One bun low at the back of the head.</summary>
    Bun,

    /// <summary>Only the cap, the fringe and the side locks: for a character whose styles are put on from outside, as the shop's are.</summary>
    Cap,
}
