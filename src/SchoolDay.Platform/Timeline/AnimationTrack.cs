using System.Numerics;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// Plays clips on its bound animator over time spans, overriding the animator's states meanwhile;
/// between spans and after playback the animator runs its own states again. Keys, when given,
/// also carry the animated character along a path, so one binding places and poses it.
/// </summary>
public sealed class AnimationTrack(string streamName) : TimelineTrack(streamName)
{
    readonly List<(double Start, double Duration, AnimationClip Clip)> spans = [];
    readonly MoveTrack path = new(streamName);

    public override Type BindingType => typeof(Animator);

    public IReadOnlyList<MoveKey> Keys => path.Keys;

    public AnimationTrack Play(AnimationClip clip, double start, double duration)
    {
        spans.Add((start, duration, clip));
        return this;
    }

    /// <summary>Where the animated character stands at <paramref name="time"/> (world space).</summary>
    public AnimationTrack Key(double time, Vector3 position, Quaternion rotation)
    {
        path.Key(time, position, rotation);
        return this;
    }

    internal override void Evaluate(double time, object binding)
    {
        var animator = (Animator)binding;
        if (path.Keys.Count > 0)
        {
            path.Evaluate(time, animator.SceneObject);
        }

        foreach (var (start, duration, clip) in spans)
        {
            if (time >= start && time < start + duration)
            {
                animator.SetTimelineClip(clip, (float)(time - start));
                return;
            }
        }

        animator.SetTimelineClip(null, 0f);
    }

    internal override void Release(object binding) => ((Animator)binding).SetTimelineClip(null, 0f);
}
