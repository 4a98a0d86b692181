namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Records a frame's raylib calls with their arguments so --bench can replay the same draw list
/// with nothing of the runtime around it, for raylib's own rate beside ours.
/// </summary>
public static class DrawTape
{
    static List<Action>? tape;

    public static bool Recording => tape != null;

    public static void Start() => tape = [];

    public static IReadOnlyList<Action> Stop()
    {
        var recorded = tape ?? [];
        tape = null;
        return recorded;
    }

    /// <summary>Makes the call, and keeps it while recording.</summary>
    public static void Play(Action call)
    {
        tape?.Add(call);
        call();
    }
}
