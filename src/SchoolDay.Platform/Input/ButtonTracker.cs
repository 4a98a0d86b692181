namespace SchoolDay.Platform.Input;

/// <summary>
/// Held, went-down and went-up sets for keys or mouse buttons. A press and release that both fall
/// between two frames still count as a press in the next frame.
/// </summary>
public sealed class ButtonTracker<T>
    where T : notnull
{
    readonly HashSet<T> held = [];
    readonly HashSet<T> pendingDown = [];
    readonly HashSet<T> pendingUp = [];
    readonly HashSet<T> down = [];
    readonly HashSet<T> up = [];

    public void Set(T button, bool isHeld)
    {
        if (isHeld && held.Add(button))
        {
            pendingDown.Add(button);
        }
        else if (!isHeld && held.Remove(button))
        {
            pendingUp.Add(button);
        }
    }

    internal void Commit()
    {
        Move(pendingDown, down);
        Move(pendingUp, up);
    }

    public bool IsHeld(T button) => held.Contains(button);

    public bool WentDown(T button) => down.Contains(button);

    public bool WentUp(T button) => up.Contains(button);

    public void ReleaseAll()
    {
        foreach (var b in held.ToArray())
        {
            Set(b, false);
        }
    }

    static void Move(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        to.UnionWith(from);
        from.Clear();
    }
}
