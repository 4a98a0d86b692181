/*
 * Invoke runs the authored calls kept in the base class and then the delegates added at run time;
 * a remapped copy takes over only the authored calls.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Events;

/// <summary>An ordered list of callbacks that carries no value (a button's click, an activity's start).</summary>
public sealed class EventList : EventListBase, IRemappable
{
    readonly List<Action> handlers = [];

    public override int RuntimeHandlerCount => handlers.Count;

    public override Type? ValueType => null;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        InvokeAuthored(null);
        // Loops over a snapshot, so a handler may add or remove listeners meanwhile; such changes
        // count from the next Invoke.
        foreach (var h in handlers.ToArray())
        {
            h();
        }
    }

    public object CopyRemapped(Func<object?, object?> remap)
    {
        var copy = new EventList();
        CopyAuthoredInto(copy, remap);
        return copy;
    }
}
