/*
 * Turns the weighted sums collected in a PoseBuffer into averages and writes them to transforms:
 * Apply looks up each target's path through the cache, then Write sets the chosen channel.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>Finds track targets below an animated object (cached by path) and writes the blended values.</summary>
internal sealed class TrackBinder(Transform root)
{
    readonly Dictionary<string, Transform?> paths = new(StringComparer.Ordinal);
    readonly Transform root = root;

    public void Apply(PoseBuffer buffer)
    {
        foreach (var (target, value) in buffer.Tracks)
        {
            // The weight must be above zero because it is the divisor: values 2 and 4 at weight
            // 0.25 each sum to 1.5, and 1.5 / 0.5 gives 3.
            if (value.Weight > 0f && Resolve(target.Path) is { } t)
            {
                Write(t, target.Channel, value.Sum / value.Weight);
            }
        }
    }

    static void Write(Transform t, TransformChannel channel, System.Numerics.Vector3 v)
    {
        switch (channel)
        {
            case TransformChannel.LocalPosition:
                t.LocalPosition = v;
                break;
            case TransformChannel.LocalEuler:
                t.LocalEulerAngles = v;
                break;
            default:
                t.LocalScale = v;
                break;
        }
    }

    Transform? Resolve(string path)
    {
        if (!paths.TryGetValue(path, out var t))
        {
            t = root;
            foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                t = t?.Find(part);
            }

            // A failed lookup is stored as null too, so a child that appears under this path later
            // is not found by this binder.
            paths[path] = t;
        }

        return t;
    }
}
