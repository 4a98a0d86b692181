using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.IK;

/// <summary>
/// Pulls a hand or a foot towards <see cref="Target"/>: the position weight blends from the
/// animated place (0) to the target (1), the rotation weight does the same for its orientation.
/// </summary>
public sealed class IKEffector : IRemappable
{
    public Transform? Target { get; set; }

    public float PositionWeight { get; set; }

    public float RotationWeight { get; set; }

    /// <summary>A copied character gets its own effectors.</summary>
    public object CopyRemapped(Func<object?, object?> remap) =>
        new IKEffector { Target = (Transform?)remap(Target), PositionWeight = PositionWeight, RotationWeight = RotationWeight };

    internal bool Active => Target != null && (PositionWeight > 0f || RotationWeight > 0f);
}
