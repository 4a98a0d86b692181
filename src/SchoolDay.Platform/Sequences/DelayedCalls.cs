/*
 * Keeps a list of pending calls, each to an argument-free method of a component, found by name and
 * run through reflection. Schedule adds an entry, Cancel only flags entries, and Tick runs those
 * that are due and then drops the finished, cancelled and ownerless ones.
 */
using System.Reflection;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Sequences;

/// <summary>A component's own operations called by name after a delay of scaled time.</summary>
public sealed class DelayedCalls
{
    readonly List<Pending> pending = [];
    readonly FrameClock clock;

    internal DelayedCalls(FrameClock clock) => this.clock = clock;

    public void Schedule(Component owner, string operation, float delay, float repeatEvery)
    {
        var method = OperationResolver.Find(owner.GetType(), operation, ArgumentKind.None);
        if (method == null)
        {
            Log.Error($"Delayed call '{operation}' on '{owner.SceneObject.Name}': {owner.GetType().Name} has no operation of that name");
            return;
        }

        // A negative delay counts as zero. The current frame is stored so that Tick can hold the
        // call back until a later frame.
        pending.Add(new Pending(owner, operation, method, clock.Time + Math.Max(0f, delay), repeatEvery, clock.FrameCount));
    }

    public void Cancel(Component owner, string? operation)
    {
        foreach (var p in pending)
        {
            if (p.Owner == owner && (operation == null || p.Operation == operation))
            {
                // Flagged rather than removed, so an operation may cancel calls while Tick is
                // walking the list by index.
                p.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? operation) =>
        pending.Exists(p => !p.Cancelled && p.Owner == owner && (operation == null || p.Operation == operation));

    internal void Tick()
    {
        // The count is fixed first, so calls scheduled by a running operation wait for a later
        // tick.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var p = pending[i];
            if (p.Cancelled || p.Frame >= clock.FrameCount || clock.Time < p.Due - 1e-6)
            {
                continue;
            }

            if (p.RepeatEvery > 0f)
            {
                // Counts from the due time, not from now, so lateness doesn't add up: due at 2.0,
                // repeating every 0.5 and run at 2.1, it is next due at 2.5.
                p.Due += p.RepeatEvery;
            }
            else
            {
                p.Cancelled = true;
            }

            Call(p);
        }

        pending.RemoveAll(p => p.Cancelled || p.Owner.IsDestroyed);
    }

    static void Call(Pending p)
    {
        try
        {
            p.Method.Invoke(p.Owner, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Invoke wraps what the operation threw; logging it here lets the remaining calls run.
            Log.Error($"Delayed call '{p.Operation}' on '{p.Owner.SceneObject.Name}' failed: {e.InnerException}");
        }
    }

    sealed class Pending(Component owner, string operation, MethodInfo method, double due, float repeatEvery, long frame)
    {
        public Component Owner { get; } = owner;

        public string Operation { get; } = operation;

        public MethodInfo Method { get; } = method;

        public double Due { get; set; } = due;

        public float RepeatEvery { get; } = repeatEvery;

        public long Frame { get; } = frame;

        public bool Cancelled { get; set; }
    }
}
