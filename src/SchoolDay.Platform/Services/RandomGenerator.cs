using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Services;

/// <summary>
/// The game's one source of chance. A fresh launch draws from an unseeded generator; tests and
/// scripted runs call <see cref="Seed"/> to make every draw repeat.
/// </summary>
public static class RandomGenerator
{
    static Random random = new();

    static RandomGenerator() => ProcessState.OnReset(() => random = new Random());

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
