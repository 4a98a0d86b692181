namespace SchoolDay.Platform.Animation;

/// <summary>
/// A move to <see cref="Destination"/> taken when every condition holds and, with an exit time, once
/// the source state has played that far (a fraction of its cycle). Without conditions a transition
/// needs an exit time. The trigger parameters among its conditions are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string Destination { get; } = destination;

    public List<TransitionCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>For transitions from any state: whether the destination may restart itself.</summary>
    public bool AllowSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition After(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
