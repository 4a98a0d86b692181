/*
 * Drives iterator routines cooperatively: Start runs one at once up to its first wait, and Tick
 * resumes those whose wait has ended. Advance does the stepping for both, keeping nested iterators
 * on the sequence's stack. Stop, StopAll and a thrown exception merely clear IsRunning; the list
 * entry stays until Tick removes it after its loop, so a step may stop any sequence while the list
 * is being walked.
 */
using System.Collections;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Sequences;

/// <summary>
/// Runs every timed sequence once per frame, after the every-frame callbacks. A wait of any
/// length, 0 included, lasts at least until a later frame; scaled waits hold while time scale is 0.
/// </summary>
public sealed class SequenceRunner
{
    readonly List<Sequence> running = [];
    readonly FrameClock clock;

    internal SequenceRunner(FrameClock clock) => this.clock = clock;

    /// <summary>
    /// Includes sequences that have ended since Tick last cleaned the list.
    /// </summary>
    public int Count => running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (!owner.IsActiveAndEnabled || !owner.SceneObject.Live)
        {
            Log.Warning($"Timed sequence not started: '{owner.SceneObject.Name}' is inactive");
            s.IsRunning = false;
            return s;
        }

        // Added before its first step, so a StopAll called from inside that step finds it.
        running.Add(s);
        Advance(s);
        return s;
    }

    public void Stop(Sequence? s)
    {
        if (s != null)
        {
            s.IsRunning = false;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                s.IsRunning = false;
            }
        }
    }

    internal void Tick()
    {
        // Fixed before the loop: a step may start sequences, which append to the list and have
        // already run up to their first wait.
        var count = running.Count;
        var anyEnded = false;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.YieldFrame < clock.FrameCount && WaitIsOver(s))
            {
                Advance(s);
            }

            anyEnded |= !s.IsRunning;
        }

        // A sequence started during the loop may already have ended without being visited, so
        // growth alone also triggers the clean-up.
        if (anyEnded || running.Count > count)
        {
            running.RemoveAll(s => !s.IsRunning);
        }
    }

    /// <summary>A condition that throws ends its sequence like a throwing step does.</summary>
    bool WaitIsOver(Sequence s)
    {
        try
        {
            return IsOver(s);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Failed(s, e);
            return false;
        }
    }

    bool IsOver(Sequence s) => s.Waiting switch
    {
        null => true,
        Wait w => w.IsOver(clock, s.WaitBegun),
        Sequence other => !other.IsRunning,
        _ => true,
    };

    void Advance(Sequence s)
    {
        // Entering or finishing a nested iterator costs no frame: the loop goes straight on until
        // a wait, the end or a failure.
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Failed(s, e);
                return;
            }

            if (!moved)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    s.IsRunning = false;
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                s.Stack.Push(nested);
                continue;
            }

            s.Waiting = top.Current;
            // Seconds(2) yielded at time 10 stores 12 here; waits without a deadline store 0.
            s.WaitBegun = (s.Waiting as Wait)?.Begin(clock) ?? 0;
            s.YieldFrame = clock.FrameCount;
            return;
        }
    }

    static void Failed(Sequence s, Exception e)
    {
        Log.Error($"Timed sequence on '{s.Owner.SceneObject.Name}' ({s.Owner.GetType().Name}) failed: {e}");
        s.IsRunning = false;
    }
}
