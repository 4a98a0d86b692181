namespace SchoolDay.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public bool Offline { get; init; }

    public string Store { get; init; } = "default";

    public string? Language { get; init; }

    public string? Screenshot { get; init; }

    public float ScreenshotAt { get; init; } = 3f;

    public float? QuitAfter { get; init; }

    public bool ShowFps { get; init; }

    public string? BenchScene { get; init; }

    public float BenchSeconds { get; init; } = 10f;

    /// <summary>A window size to resize to after the first frame, as "1600x900".</summary>
    public (int Width, int Height)? ResizeTo { get; init; }

    public bool NoShadows { get; init; }

    /// <summary>A button to press, by its object's name, a second into the run (to show a panel in a screenshot).</summary>
    public string? Press { get; init; }

    /// <summary>The stored activity to start the day at, for looking at or measuring one place.</summary>
    public int? Activity { get; init; }

    /// <summary>The ad network's behaviour: "house", "fail" or "off".</summary>
    public string Ads { get; init; } = "house";

    /// <summary>A named place to start each activity at.</summary>
    public string? Place { get; init; }

    /// <summary>The share of the window's side the 3D view is drawn at, or null to choose it from the frame times.</summary>
    public float? RenderScale { get; init; }

    /// <summary>Stretch a lowered 3D view with plain filtering, its edges not smoothed (to compare the two).</summary>
    public bool PlainStretch { get; init; }

    /// <summary>A run that must not wait for a person: addresses are recorded, not opened.</summary>
    public bool Scripted => Screenshot != null || BenchScene != null || QuitAfter != null || Press != null;
}
