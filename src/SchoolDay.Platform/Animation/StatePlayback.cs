using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>A state being played and how far it has got, in cycles.</summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime) : IRemappable
{
    bool advanced;

    public AnimatorState State { get; } = state;

    public float Time { get; set; } = normalizedTime;

    /// <summary>Where the previous advance started; events fire in (Previous, Time].</summary>
    public float Previous { get; set; } = normalizedTime - 1e-5f;

    public float Speed(AnimatorParameters parameters) =>
        State.Speed * (State.SpeedParameter != null ? parameters.GetFloat(State.SpeedParameter) : 1f);

    public float Length(AnimatorParameters parameters) => State.Motion?.GetLength(parameters) ?? 1f;

    /// <summary>Advances by <paramref name="seconds"/> of animation time and returns the state's speed factor.</summary>
    public float Advance(float seconds, AnimatorParameters parameters)
    {
        var speed = Speed(parameters);
        if (advanced)
        {
            Previous = Time;
        }

        advanced = true;
        Time += seconds * speed / Math.Max(Length(parameters), 1e-3f);
        return speed;
    }

    public object CopyRemapped(Func<object?, object?> remap) => new StatePlayback(State, Time) { Previous = Previous, advanced = advanced };

    public bool Crossed(float normalized, bool loop)
    {
        if (!loop)
        {
            return Previous < normalized && Time >= normalized;
        }

        for (var n = MathF.Floor(Previous); n <= MathF.Floor(Time); n++)
        {
            var at = n + normalized;
            if (Previous < at && Time >= at)
            {
                return true;
            }
        }

        return false;
    }
}
