namespace SchoolDay.Platform.Sequences;

/// <summary>
/// The runtime's time source. Scaled frame time is clamped to a third of a second so that a stall
/// (a breakpoint, a slow load) does not fire a burst of physics steps.
/// </summary>
public sealed class FrameClock
{
    public const float MaxDeltaTime = 1f / 3f;

    float timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale can't be negative");
    }

    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds at the start of the current physics step.</summary>
    public double FixedTime { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>True from the start of a frame to its end; false while the host works between frames.</summary>
    public bool InFrame { get; internal set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * timeScale;
        FrameCount++;
        InFrame = true;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }
}
