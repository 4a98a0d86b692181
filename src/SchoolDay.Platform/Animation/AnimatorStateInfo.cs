namespace SchoolDay.Platform.Animation;

/// <summary>
/// The state an animator's layer is in. <see cref="NormalizedTime"/> counts cycles: its whole part
/// is the number of loops completed, its fraction the place in the current cycle.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
