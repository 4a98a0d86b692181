/*
 * Checks the synthesised sound clips for level, seamless looping, note pitch and conversion to
 * 16-bit samples. The clip tests look clips up by name in SynthClips.All, so renaming a clip there
 * also means changing the names listed here. The pitch and conversion tests need no stock clip.
 */
using SchoolDay.Platform.Audio;

namespace SchoolDay.Platform.Tests.Audio;

public sealed class SynthClipsTests
{
    public static TheoryData<string> Names => [.. SynthClips.All.Select(c => c.Name)];

    /// <summary>
    /// Single throws when the name is missing or used twice, so this also holds clip names to being
    /// unique.
    /// </summary>
    static AudioClip Named(string name) => SynthClips.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var clip = Named(name);

        Assert.True(clip.Length > 0.03f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 0.8f);
    }

    [Theory]
    [InlineData("Engine Loop")]
    [InlineData("Bicycle Loop")]
    [InlineData("Chain Loop")]
    [InlineData("Alarm Bell")]
    [InlineData("Menu Music")]
    [InlineData("Day Music")]
    public void Loops_join_without_a_jump(string name)
    {
        var s = Named(name).Samples;

        // The step across the seam is no larger than the steps inside the clip.
        var largestStep = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // A loop plays s[^1] and then s[0], so that pair is judged like any other pair of
        // neighbouring samples.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])} vs {largestStep}");
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("C6", 1046.5f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Synth.Frequency(note), 0.05f);

    [Fact]
    public void Pcm_conversion_scales_to_sixteen_bits_and_clamps()
    {
        var clip = new AudioClip("Edges", [0f, 1f, -1f, 0.5f, 2f]);

        // 0.5 scales to 16383.5 and rounds up to 16384, 2 is clamped to 1 first, and -1 gives
        // -32767 rather than the short minimum.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767 }, clip.ToPcm16());
    }

    [Fact]
    public void Clips_are_made_once_and_shared() => Assert.Same(SynthClips.Jingle, SynthClips.Jingle);
}
