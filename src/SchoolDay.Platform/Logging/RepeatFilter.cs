namespace SchoolDay.Platform.Logging;

/// <summary>
/// Keeps an error that repeats (a component failing every frame) from filling the log: the first
/// time a line is written, then nothing more of it for <see cref="Window"/> seconds, then the line
/// once again with how many times it came meanwhile.
/// </summary>
internal sealed class RepeatFilter
{
    public const double Window = 5.0;

    /// <summary>Lines remembered at most; a flood of different lines just passes through.</summary>
    const int Remembered = 64;

    readonly Dictionary<string, (double WrittenAt, int Held)> recent = new(StringComparer.Ordinal);

    /// <summary>What to write for <paramref name="line"/> at <paramref name="now"/> seconds, or null to hold it back.</summary>
    public string? Pass(string line, double now)
    {
        if (recent.TryGetValue(line, out var seen) && now - seen.WrittenAt < Window)
        {
            recent[line] = seen with { Held = seen.Held + 1 };
            return null;
        }

        if (recent.Count >= Remembered && !recent.ContainsKey(line))
        {
            recent.Clear();
        }

        recent[line] = (now, 0);
        return seen.Held > 0 ? $"{line} (repeated {seen.Held} more times in {now - seen.WrittenAt:F0} s)" : line;
    }

    public void Clear() => recent.Clear();
}
