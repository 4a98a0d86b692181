namespace SchoolDay.Desktop.Input;

/// <summary>
/// One mouse button as the game sees it, a frame at a time: every press the window reported between
/// two frames is held for at least one frame and every release lets go for at least one, in order,
/// even when the press and its release both came within one frame (a touchpad tap, a fast click at a
/// low frame rate). Without window events it follows the button's state at the frame.
/// </summary>
public sealed class ButtonLatch
{
    /// <summary>A press and its release: a burst of clicks inside one frame counts as one click rather than a backlog that replays for frames.</summary>
    const int MaxPending = 2;

    readonly Queue<bool> pending = new();
    bool reported;

    /// <summary>The window saw the button go down (true) or up (false).</summary>
    public void Record(bool down)
    {
        var last = pending.Count > 0 ? pending.Last() : reported;
        if (down != last && pending.Count < MaxPending)
        {
            pending.Enqueue(down);
        }
    }

    /// <summary>Whether the button is held this frame, given whether the window says it is down now.</summary>
    public bool Report(bool downNow)
    {
        reported = pending.Count > 0 ? pending.Dequeue() : downNow;
        return reported;
    }
}
