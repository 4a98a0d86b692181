using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// Shows its bound object during its intervals and hides it outside them. An interval that ends
/// where the timeline ends hides the object when playback reaches the end.
/// </summary>
public sealed class ActivationTrack(string streamName) : TimelineTrack(streamName)
{
    readonly List<(double Start, double End)> intervals = [];

    public override Type BindingType => typeof(SceneObject);

    public ActivationTrack Active(double start, double end)
    {
        intervals.Add((start, end));
        return this;
    }

    /// <summary>A plain loop: playback asks every frame, and a lambda over <paramref name="time"/> would allocate each time.</summary>
    public bool IsActiveAt(double time)
    {
        foreach (var (start, end) in intervals)
        {
            if (time >= start && time < end)
            {
                return true;
            }
        }

        return false;
    }

    internal override void Evaluate(double time, object binding)
    {
        var obj = (SceneObject)binding;
        var active = IsActiveAt(time);
        if (obj.ActiveSelf != active && !obj.IsDestroyed)
        {
            obj.SetActive(active);
        }
    }
}
