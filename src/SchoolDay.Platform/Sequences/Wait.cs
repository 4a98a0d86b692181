namespace SchoolDay.Platform.Sequences;

/// <summary>What a timed sequence yields to pause. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new FrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);

    /// <summary>
    /// Called once when a sequence yields this wait; the sequence keeps what it returns, so one wait
    /// object may be yielded again and again, or by several sequences at once.
    /// </summary>
    internal virtual double Begin(FrameClock clock) => 0;

    /// <summary>True once the sequence may go on; only asked in frames after the yield.</summary>
    internal abstract bool IsOver(FrameClock clock, double begun);

    sealed class FrameWait : Wait
    {
        internal override bool IsOver(FrameClock clock, double begun) => true;
    }

    sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        internal override double Begin(FrameClock clock) => Now(clock) + seconds;

        internal override bool IsOver(FrameClock clock, double begun) => Now(clock) >= begun - 1e-6;

        double Now(FrameClock clock) => unscaled ? clock.UnscaledTime : clock.Time;
    }

    sealed class UntilWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsOver(FrameClock clock, double begun) => condition() == expected;
    }
}
