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
}
