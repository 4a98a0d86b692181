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
    /// <summary>How long a clip that follows another straight on takes to take over from it, so a change of gesture never snaps.</summary>
    public const double Crossfade = 0.25;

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
                var into = time - start;
                var before = into < Crossfade ? spans.FindLast(s => s.Clip != clip && Math.Abs(s.Start + s.Duration - start) < 1e-3) : default;
                var blend = before.Clip == null ? 1f : Smooth((float)(into / Crossfade));
                animator.SetTimelineClip(clip, (float)into, before.Clip, (float)(time - before.Start), blend);
                return;
            }
        }

        animator.SetTimelineClip(null, 0f);
    }

    static float Smooth(float t) => t * t * (3f - (2f * t));

    internal override void Release(object binding) => ((Animator)binding).SetTimelineClip(null, 0f);
}
