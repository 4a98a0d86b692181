/*
 * Sorts the keys by time once at construction, so Evaluate can scan forward to the first key later
 * than the requested time and blend from the one before it.
 */
using System.Numerics;

namespace SchoolDay.Platform.Animation;

/// <summary>Keyframes of one transform channel, interpolated linearly and held before the first and after the last.</summary>
public sealed class TransformTrack
{
    readonly TransformKey[] keys;

    public TransformTrack(string path, TransformChannel channel, IEnumerable<TransformKey> keys)
    {
        Target = new TrackTarget(path, channel);
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key", nameof(keys));
        }
    }

    public TrackTarget Target { get; }

    public IReadOnlyList<TransformKey> Keys => keys;

    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                // Keys at 1 s and 3 s with time 1.5 give t = 0.25. The divisor is above zero even
                // with duplicate key times, since time is at or past a.Time and before the next
                // key.
                var t = (time - a.Time) / (keys[i].Time - a.Time);
                return Vector3.Lerp(a.Value, keys[i].Value, t);
            }
        }

        return keys[^1].Value;
    }
}
