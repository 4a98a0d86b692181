using SchoolDay.Platform.Animation;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// Plays clips on its bound animator over time spans, overriding the animator's states meanwhile;
/// between spans and after playback the animator runs its own states again.
/// </summary>
public sealed class AnimationTrack(string streamName) : TimelineTrack(streamName)
{
    readonly List<(double Start, double Duration, AnimationClip Clip)> spans = [];

    public override Type BindingType => typeof(Animator);

    public override double End => spans.Count == 0 ? 0 : spans.Max(s => s.Start + s.Duration);

    public AnimationTrack Play(AnimationClip clip, double start, double duration)
    {
        spans.Add((start, duration, clip));
        return this;
    }

    internal override void Evaluate(double time, object binding)
    {
        var animator = (Animator)binding;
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
