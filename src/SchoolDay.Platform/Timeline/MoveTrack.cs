using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// Moves its bound object through keyframes, easing in and out of each key so camera moves
/// start and stop softly; before the first key and after the last the object holds there.
/// </summary>
public sealed class MoveTrack(string streamName) : TimelineTrack(streamName)
{
    readonly List<MoveKey> keys = [];

    public override Type BindingType => typeof(SceneObject);

    public IReadOnlyList<MoveKey> Keys => keys;

    public MoveTrack Key(double time, Vector3 position, Quaternion rotation)
    {
        keys.Add(new MoveKey(time, position, rotation));
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>A key whose rotation looks from <paramref name="position"/> at <paramref name="target"/>.</summary>
    public MoveTrack KeyLookingAt(double time, Vector3 position, Vector3 target) =>
        Key(time, position, LookRotation.Towards(target - position, Vector3.UnitY));

    public (Vector3 Position, Quaternion Rotation) Sample(double time)
    {
        if (time <= keys[0].Time)
        {
            return (keys[0].Position, keys[0].Rotation);
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var t = (float)((time - a.Time) / (b.Time - a.Time));
                t = t * t * (3f - (2f * t));
                return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
            }
        }

        return (keys[^1].Position, keys[^1].Rotation);
    }

    internal override void Evaluate(double time, object binding)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var (position, rotation) = Sample(time);
        ((SceneObject)binding).Transform.SetPositionAndRotation(position, rotation);
    }
}
