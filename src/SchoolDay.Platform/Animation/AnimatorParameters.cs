using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// One animator's parameter values. Ints and bools are kept as floats; a trigger is 1 while set.
/// Writing a parameter the controller does not declare warns once per name and changes nothing.
/// </summary>
public sealed class AnimatorParameters : IRemappable
{
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly Component? owner;
    string? lastName;
    Slot? lastSlot;

    internal AnimatorParameters(Component? owner) => this.owner = owner;

    sealed class Slot(AnimatorParameter declared)
    {
        public readonly AnimatorParameter Declared = declared;
        public float Value = declared.DefaultValue;
        public float Velocity;
    }

    /// <summary>A copied animator gets its own values (and its own owner name).</summary>
    public object CopyRemapped(Func<object?, object?> remap)
    {
        var copy = new AnimatorParameters((Component?)remap(owner));
        foreach (var (name, s) in slots)
        {
            copy.slots[name] = new Slot(s.Declared) { Value = s.Value, Velocity = s.Velocity };
        }

        return copy;
    }

    internal void Reset(AnimatorController? controller)
    {
        (lastName, lastSlot) = (null, null);
        slots.Clear();
        foreach (var p in controller?.Parameters ?? [])
        {
            slots[p.Name] = new Slot(p);
        }
    }

    public bool Has(string name) => slots.ContainsKey(name);

    public float GetFloat(string name) => Lookup(name)?.Value ?? 0f;

    /// <summary>
    /// The transitions from any state mostly test the same parameter one after another each frame, by the
    /// same string: the last one looked up is kept.
    /// </summary>
    Slot? Lookup(string name)
    {
        if (!ReferenceEquals(name, lastName))
        {
            (lastName, lastSlot) = (name, slots.GetValueOrDefault(name));
        }

        return lastSlot;
    }

    internal void Set(string name, float value)
    {
        if (Find(name) is { } s)
        {
            s.Value = value;
            s.Velocity = 0f;
        }
    }

    /// <summary>Moves towards <paramref name="target"/> as a critically damped spring that settles in about <paramref name="dampTime"/>.</summary>
    internal void SetDamped(string name, float target, float dampTime, float deltaTime)
    {
        if (Find(name) is not { } s)
        {
            return;
        }

        if (dampTime <= 0f)
        {
            s.Value = target;
            s.Velocity = 0f;
            return;
        }

        if (deltaTime <= 0f)
        {
            return;
        }

        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = s.Value - target;
        var temp = (s.Velocity + (omega * change)) * deltaTime;
        s.Velocity = (s.Velocity - (omega * temp)) * decay;
        s.Value = target + ((change + temp) * decay);
    }

    internal void ResetTriggers(IEnumerable<TransitionCondition> conditions)
    {
        foreach (var c in conditions)
        {
            if (slots.TryGetValue(c.Parameter, out var s) && s.Declared.Kind == AnimatorParameterKind.Trigger)
            {
                s.Value = 0f;
            }
        }
    }

    Slot? Find(string name)
    {
        if (Lookup(name) is { } s)
        {
            return s;
        }

        if (warned.Add(name))
        {
            Log.Warning($"Animator '{owner?.SceneObject?.Name}' has no parameter \"{name}\"");
        }

        return null;
    }
}
