using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Ads;

/// <summary>The ad network's behaviour, set from the command line or by tests before ads are requested.</summary>
public static class AdNetworkSettings
{
    const float DefaultLatency = 0.5f;
    const int DefaultSeed = 1;

    static AdNetworkSettings() => ProcessState.OnReset(Reset);

    public static AdMode Mode { get; set; }

    /// <summary>Seconds between a load request and its answer, counted in unscaled time.</summary>
    public static float LoadLatency { get; set; } = DefaultLatency;

    /// <summary>The share of loads that fail in <see cref="AdMode.House"/> (0 to 1).</summary>
    public static double FailureRate { get; set; }

    /// <summary>Seeds the draws of <see cref="FailureRate"/>, so a run can be repeated.</summary>
    public static int Seed { get; set; } = DefaultSeed;

    static void Reset()
    {
        Mode = AdMode.House;
        LoadLatency = DefaultLatency;
        FailureRate = 0;
        Seed = DefaultSeed;
    }
}
