namespace SchoolDay.Platform.Ads;

/// <summary>How the ad network behaves for a run.</summary>
public enum AdMode
{
    /// <summary>Every request is served a promotion of the game's own, after the set latency.</summary>
    House,

    /// <summary>Every load fails after the set latency, as with no fill or no network.</summary>
    Fail,

    /// <summary>The network never answers: nothing loads, nothing shows, no notification comes.</summary>
    Off,
}
