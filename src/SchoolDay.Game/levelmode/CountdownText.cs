using System.Globalization;

namespace SchoolDay.Game.LevelMode;

/// <summary>How the level's countdown reads: whole seconds, minutes and two-digit seconds, never below 0:00.</summary>
public static class CountdownText
{
    /// <summary>75.4 s reads "1:15"; 59.7 s rounds up to a whole minute, "1:00"; 9.6 s reads "0:10".</summary>
    public static string Of(float seconds)
    {
        var whole = Math.Max(0, (int)MathF.Round(seconds, MidpointRounding.AwayFromZero));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public const string TimeOut = "0:00";
}
