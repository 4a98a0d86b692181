using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Engine;

/// <summary>
/// The components that take one per-frame callback. Adding and removing during the loop is safe:
/// additions wait for the next pass and removals are skipped, then swept out. Frame callbacks
/// wait until the component's first-frame callback has run, so one enabled in the middle of a frame
/// gets no after-frame call before it has started.
/// </summary>
internal sealed class ComponentList(ComponentPhases phase, bool afterStart = true)
{
    readonly List<Component> items = [];
    readonly List<Component> pending = [];
    bool swept = true;
    int cursor;
    int passes;
    int removedSinceSweep;

    /// <summary>Kept in <see cref="Component.Listed"/> beside the phases, so the loop tests one field.</summary>
    internal const ComponentPhases StartedMark = (ComponentPhases)(1 << 30);

    public int Count => items.Count;

    public void Add(Component c)
    {
        if ((c.Phases & phase) == 0 || (c.Listed & phase) != 0)
        {
            return;
        }

        c.Listed |= phase;
        if ((c.Present & phase) == 0)
        {
            c.Present |= phase;
            pending.Add(c);
        }
    }

    public void Remove(Component c)
    {
        if ((c.Listed & phase) != 0)
        {
            c.Listed &= ~phase;
            swept = false;
            // a list that rarely runs (pause listeners) must not keep destroyed scenes alive
            if (passes == 0 && ++removedSinceSweep > 32 + ((items.Count + pending.Count) / 2))
            {
                Merge();
                Sweep();
            }
        }
    }

    public void ForEach<TCall>(TCall call) where TCall : struct, IComponentCall
    {
        Merge();
        var count = items.Count;
        cursor = 0;
        passes++;
        while (cursor < count)
        {
            // the guard sits outside the loop: a try block inside it costs more than the calls
            try
            {
                Run(call, count);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Dispatch.Failed(items[cursor], e);
                cursor++;
            }
        }

        if (--passes == 0)
        {
            Sweep();
        }
    }

    void Run<TCall>(TCall call, int count) where TCall : struct, IComponentCall
    {
        var mask = afterStart ? phase | StartedMark : phase;
        // items only change in Merge and Sweep, never while the callbacks run
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items)[..count];
        for (var k = cursor; k < span.Length; k++)
        {
            cursor = k;
            var c = span[k];
            if ((c.Listed & mask) == mask)
            {
                call.Invoke(c);
            }
        }

        cursor = count;
    }

    void Merge()
    {
        if (pending.Count > 0)
        {
            items.AddRange(pending);
            pending.Clear();
        }
    }

    void Sweep()
    {
        if (swept)
        {
            return;
        }

        items.RemoveAll(c =>
        {
            var gone = (c.Listed & phase) == 0;
            if (gone)
            {
                c.Present &= ~phase;
            }

            return gone;
        });
        swept = true;
        removedSinceSweep = 0;
    }
}
