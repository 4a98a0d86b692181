namespace SchoolDay.Platform.Events;

/// <summary>Authored handlers run first, in authored order; run-time handlers follow in the order added.</summary>
public abstract class EventListBase
{
    readonly List<PersistentCall> calls = [];

    public IReadOnlyList<PersistentCall> Authored => calls;

    public abstract int RuntimeHandlerCount { get; }

    /// <summary>The type an authored handler of kind Dynamic receives, or null when the list carries no value.</summary>
    public abstract Type? ValueType { get; }

    public void Bind(PersistentCall call) => calls.Add(call);

    public void Bind(object target, string operation) => Bind(PersistentCall.Of(target, operation));

    public void Bind(object target, string operation, int value) => Bind(PersistentCall.Of(target, operation, value));

    public void Bind(object target, string operation, float value) => Bind(PersistentCall.Of(target, operation, value));

    public void Bind(object target, string operation, string value) => Bind(PersistentCall.Of(target, operation, value));

    public void Bind(object target, string operation, bool value) => Bind(PersistentCall.Of(target, operation, value));

    public void BindObject(object target, string operation, object? value) => Bind(PersistentCall.WithObject(target, operation, value));

    /// <summary>Every authored handler's resolution error (empty when all resolve).</summary>
    public IEnumerable<string> Validate()
    {
        foreach (var call in calls)
        {
            if (call.Resolve(ValueType) is { } error)
            {
                yield return error;
            }
        }
    }

    private protected void InvokeAuthored(object? value)
    {
        foreach (var call in calls.ToArray())
        {
            call.Invoke(value, ValueType);
        }
    }

    private protected void CopyAuthoredInto(EventListBase copy, Func<object?, object?> remap)
    {
        foreach (var call in calls)
        {
            copy.calls.Add(call.Remapped(remap));
        }
    }
}
