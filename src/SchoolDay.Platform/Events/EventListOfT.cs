/*
 * Carries a value of type T through two stages: the authored calls in the base class get it as an
 * object, which only those of kind Dynamic use, then the run-time delegates get it typed.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Events;

/// <summary>A callback list that hands each handler a value, for value-changed notifications.</summary>
public sealed class EventList<T> : EventListBase, IRemappable
{
    readonly List<Action<T>> handlers = [];

    public override int RuntimeHandlerCount => handlers.Count;

    /// <summary>
    /// Dynamic handlers are matched against this declared type, not the run-time type of the value.
    /// </summary>
    public override Type? ValueType => typeof(T);

    public void AddListener(Action<T> handler) => handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void BindDynamic(object target, string operation) => Bind(PersistentCall.Dynamic(target, operation));

    public void Invoke(T value)
    {
        InvokeAuthored(value);
        foreach (var h in handlers.ToArray())
        {
            h(value);
        }
    }

    public object CopyRemapped(Func<object?, object?> remap)
    {
        var copy = new EventList<T>();
        CopyAuthoredInto(copy, remap);
        return copy;
    }
}
