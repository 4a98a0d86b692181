using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The last value set at each of a program's uniform locations. Software GL pays for every uniform
/// call on the drawing thread (the program is bound and its constants marked for upload), and most
/// of a frame's light, fog and shadow values, and many materials' gloss and glow, are what the
/// program already holds, so those calls are left out. A location the program lacks (-1) needs none.
/// </summary>
public sealed class UniformValues
{
    readonly Dictionary<int, Vector4> vectors = [];
    readonly Dictionary<int, Matrix4x4> matrices = [];
    readonly Dictionary<int, float[]> arrays = [];

    /// <summary>Whether <paramref name="value"/> must be set at <paramref name="location"/>; notes it as set if so.</summary>
    public bool Changed(int location, Vector4 value) => Changed(vectors, location, value);

    public bool Changed(int location, Matrix4x4 value) => Changed(matrices, location, value);

    /// <summary>The first <paramref name="count"/> values of <paramref name="values"/>, compared by content: callers refill one array each frame.</summary>
    public bool Changed(int location, float[] values, int count)
    {
        if (location < 0)
        {
            return false;
        }

        var now = values.AsSpan(0, count);
        if (arrays.TryGetValue(location, out var held) && now.SequenceEqual(held))
        {
            return false;
        }

        arrays[location] = now.ToArray();
        return true;
    }

    static bool Changed<T>(Dictionary<int, T> held, int location, T value)
        where T : IEquatable<T>
    {
        if (location < 0 || (held.TryGetValue(location, out var last) && last.Equals(value)))
        {
            return false;
        }

        held[location] = value;
        return true;
    }
}
