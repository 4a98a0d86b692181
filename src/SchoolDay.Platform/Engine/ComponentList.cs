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
        }
    }

    public void ForEach(Action<Component> call)
    {
        Merge();
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            if ((c.Listed & phase) != 0 && (c.Started || !afterStart))
            {
                Dispatch.Guarded(c, call);
            }
        }

        Sweep();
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
    }
}
