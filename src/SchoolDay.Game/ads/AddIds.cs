namespace SchoolDay.Game.Ads;

/// <summary>Identifiers the ad and analytics front ends need; configuration, not logic.</summary>
public static class AddIds
{
    public static string Package { get; set; } = "com.schoolday.girllife";
}
