namespace SchoolDay.Platform.Animation.Humanoid;

public enum HairStyle
{
    Ponytail,
    Bob,
    Long,
    Buns,
    Short,
}
