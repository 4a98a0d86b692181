using System.Collections;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Sequences;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal long YieldFrame { get; set; }

    /// <summary>What the current wait returned when it began (a deadline for timed waits).</summary>
    internal double WaitBegun { get; set; }
}
