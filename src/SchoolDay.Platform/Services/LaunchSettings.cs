using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Services;

/// <summary>Choices made when the game was started (the command line on the desktop) that the game reads.</summary>
public static class LaunchSettings
{
    static LaunchSettings() => ProcessState.OnReset(() => (AlternativeStore, Language, StartPlace) = (false, null, null));

    /// <summary>The Amazon Appstore build instead of the default store's.</summary>
    public static bool AlternativeStore { get; set; }

    /// <summary>A language code to start in, or null for the saved or first-run choice.</summary>
    public static string? Language { get; set; }

    /// <summary>A named place of the world to start each activity at instead of its own start, for looking at one spot.</summary>
    public static string? StartPlace { get; set; }
}
