namespace SchoolDay.Platform.Animation;

/// <summary>A state of a controller: the motion it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState(string name, Motion? motion)
{
    public string Name { get; } = name;

    public Motion? Motion { get; set; } = motion;

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }

    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorTransition To(string destination)
    {
        var t = new AnimatorTransition(destination);
        Transitions.Add(t);
        return t;
    }
}
