namespace SchoolDay.Game.Ads;

/// <summary>Identifiers the ad and analytics front ends need; configuration, not logic.</summary>
public static class AddIds
{
    public static string Package { get; set; } = "com.schoolday.girllife";

    /// <summary>The maker's name in the stores, for the more-games page.</summary>
    public static string Developer { get; set; } = "SchoolDay Games";

    public static string PrivacyPolicy { get; set; } = "https://schoolday.games/privacy";
}
