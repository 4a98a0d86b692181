/*
 * Synthesises the quiz pictures' short sounds in code, so no recordings are needed. Each method
 * opens a `Synth` of a fixed length, lays notes, tones or noise at start times within it, and
 * renders a named clip at `Peak` or a fraction of it.
 */
using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>A short sound for each quiz picture, made from notes and noise: a chime for a flower, a meow for the cat.</summary>
internal static class PictureSounds
{
    const float Peak = 0.75f;

    public static AudioClip Chime(string name, params string[] notes)
    {
        var s = new Synth(0.9f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note starts 0.09 later and is shortened by as much, so all end together at 0.9;
            // an eleventh would have no length left.
            s.Note(i * 0.09f, 0.9f - (i * 0.09f), notes[i], 0.6f, decay: 4f);
        }

        return s.ToClip(name, Peak);
    }

    public static AudioClip Crunch(string name)
    {
        var s = new Synth(0.45f);
        foreach (var at in new[] { 0f, 0.07f, 0.16f })
        {
            // The first two bursts overlap by 0.02, and the third starts as the second ends, at
            // 0.16.
            s.Noise(at, 0.09f, 0.8f, 0.45f, 30f);
        }

        return s.ToClip(name, Peak * 0.8f);
    }

    public static AudioClip Boing(string name) =>
        new Synth(0.5f).Tone(0f, 0.5f, 220f, 0.8f, Wave.Triangle, 0.005f, 5f, slideTo: 520f).ToClip(name, Peak);

    public static AudioClip Pluck(string name) =>
        new Synth(0.5f).Note(0f, 0.3f, "E6", 0.6f, decay: 12f).Note(0.14f, 0.36f, "G6", 0.6f, decay: 10f).ToClip(name, Peak);

    /// <summary>
    /// The second tone starts at 820, where the first slide ends, so the pitch rises and falls
    /// without a jump.
    /// </summary>
    public static AudioClip Meow(string name) =>
        new Synth(0.6f).Tone(0f, 0.18f, 520f, 0.7f, Wave.Triangle, 0.03f, 0f, slideTo: 820f)
            .Tone(0.18f, 0.4f, 820f, 0.7f, Wave.Triangle, 0.005f, 4f, slideTo: 440f).ToClip(name, Peak * 0.8f);

    public static AudioClip Blub(string name)
    {
        var s = new Synth(0.5f);
        foreach (var at in new[] { 0f, 0.15f, 0.3f })
        {
            s.Tone(at, 0.12f, 260f, 0.7f, Wave.Sine, 0.003f, 10f, slideTo: 720f);
        }

        return s.ToClip(name, Peak);
    }

    public static AudioClip Quack(string name)
    {
        var s = new Synth(0.6f);
        foreach (var at in new[] { 0f, 0.28f })
        {
            // Noise covers just the first 0.12 of each 0.22 tone, roughening its start.
            s.Tone(at, 0.22f, 620f, 0.6f, Wave.SoftSquare, 0.004f, 6f, slideTo: 380f).Noise(at, 0.12f, 0.2f, 0.3f, 20f);
        }

        return s.ToClip(name, Peak * 0.8f);
    }
}
