namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Records a frame's raylib calls with their arguments so --bench can replay the same draw list
/// with nothing of the runtime around it, for raylib's own rate beside ours.
/// </summary>
public static class DrawTape
{
    static List<Action>? tape;
    static int played;

    public static bool Recording => tape != null;

    /// <summary>The calls made since the last time this was asked, taped or not: what a frame sent.</summary>
    public static int TakePlayed()
    {
        var n = played;
        played = 0;
        return n;
    }

    public static void Start() => tape = [];

    public static IReadOnlyList<Action> Stop()
    {
        var recorded = tape ?? [];
        tape = null;
        return recorded;
    }

    /// <summary>
    /// Makes the call with its arguments, and keeps it while recording: a frame's hundreds of draws
    /// make no closure unless the frame is taped.
    /// </summary>
    public static void Play<T>(Action<T> call, T arguments)
    {
        if (tape != null)
        {
            tape.Add(() => call(arguments));
        }

        played++;
        call(arguments);
    }

    /// <summary>Makes the call, and keeps it while recording.</summary>
    public static void Play(Action call)
    {
        tape?.Add(call);
        played++;
        call();
    }
}
