using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Sequences;

/// <summary>The current runtime's clock, for game code. Inside a physics step DeltaTime is the fixed step.</summary>
public static class Clock
{
    static FrameClock Frame => Runtime.Current.Clock;

    public static float DeltaTime => Frame.InFixedStep ? Frame.FixedDeltaTime : Frame.DeltaTime;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    public static float FixedDeltaTime => Frame.FixedDeltaTime;

    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }

    public static long FrameCount => Frame.FrameCount;

    public static float Time => (float)Frame.Time;

    public static float UnscaledTime => (float)Frame.UnscaledTime;
}
