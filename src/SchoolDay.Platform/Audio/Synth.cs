namespace SchoolDay.Platform.Audio;

/// <summary>
/// Writes notes and noise into a sample buffer, then normalises it into a clip. Frequencies that fit a
/// whole number of periods into a looping clip, and noise filtered round the end, make seamless loops.
/// </summary>
public sealed class Synth(float seconds, int sampleRate = AudioClip.DefaultSampleRate)
{
    readonly float[] buffer = new float[(int)(seconds * sampleRate)];
    readonly Random random = new(7);

    public int SampleRate { get; } = sampleRate;

    /// <summary>The frequency of a note name such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
    public static float Frequency(string note)
    {
        var steps = "C D EF G A B".IndexOf(char.ToUpperInvariant(note[0]), StringComparison.Ordinal);
        var i = 1;
        if (note[i] is '#' or 'b')
        {
            steps += note[i] == '#' ? 1 : -1;
            i++;
        }

        var octave = int.Parse(note[i..], System.Globalization.CultureInfo.InvariantCulture);
        var midi = ((octave + 1) * 12) + steps;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    /// <summary>
    /// A note with a short attack and an exponential fade; <paramref name="slideTo"/> glides the pitch. A
    /// note that reaches the end of the clip is not faded out, so it can carry a loop.
    /// </summary>
    public Synth Tone(float start, float duration, float frequency, float volume, Wave wave = Wave.Sine,
        float attack = 0.01f, float decay = 0f, float slideTo = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var phase = 0.0;
        var fadeOut = first + count < buffer.Length;
        for (var n = 0; n < count && first + n < buffer.Length; n++)
        {
            var t = (float)n / SampleRate;
            var f = slideTo > 0 ? frequency + ((slideTo - frequency) * t / duration) : frequency;
            var level = Envelope(t, fadeOut ? duration : float.PositiveInfinity, attack, decay);
            buffer[first + n] += volume * level * Shape(wave, (float)(phase % 1.0));
            phase += f / SampleRate;
        }

        return this;
    }

    public Synth Note(float start, float duration, string note, float volume, Wave wave = Wave.Bell, float decay = 3f) =>
        Tone(start, duration, Frequency(note), volume, wave, 0.008f, decay);

    /// <summary>
    /// Low-passed noise; <paramref name="brightness"/> from 0 (a dull rumble) to 1 (a hiss). With
    /// <paramref name="loop"/> the filter runs round the end so the clip joins without a click.
    /// </summary>
    public Synth Noise(float start, float duration, float volume, float brightness, float decay = 0f, bool loop = false)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(duration * SampleRate), buffer.Length - first);
        var raw = new float[count];
        for (var n = 0; n < count; n++)
        {
            raw[n] = (float)((random.NextDouble() * 2) - 1);
        }

        var a = Math.Clamp(brightness, 0.001f, 1f);
        var state = 0f;
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (var n = 0; n < count; n++)
            {
                state += a * (raw[n] - state);
                if (pass == 1)
                {
                    var t = (float)n / SampleRate;
                    buffer[first + n] += volume * state * Envelope(t, loop ? float.PositiveInfinity : duration, loop ? 0f : 0.005f, decay);
                }
            }
        }

        return this;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = buffer.Length == 0 ? 0f : buffer.Max(MathF.Abs);
        var gain = loudest > 0 ? peak / loudest : 0f;
        for (var n = 0; n < buffer.Length; n++)
        {
            buffer[n] *= gain;
        }

        return new AudioClip(name, buffer, SampleRate);
    }

    static float Envelope(float t, float duration, float attack, float decay)
    {
        var rise = attack > 0 ? Math.Min(t / attack, 1f) : 1f;
        var fall = decay > 0 ? MathF.Exp(-decay * t) : 1f;
        var tail = Math.Min((duration - t) / 0.01f, 1f);
        return rise * fall * Math.Max(tail, 0f);
    }

    static float Shape(Wave wave, float phase)
    {
        var x = 2 * MathF.PI * phase;
        return wave switch
        {
            Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
            Wave.Bell => (MathF.Sin(x) + (0.3f * MathF.Sin(2 * x)) + (0.12f * MathF.Sin(3 * x))) / 1.42f,
            Wave.SoftSquare => (MathF.Sin(x) + (MathF.Sin(3 * x) / 3f) + (MathF.Sin(5 * x) / 5f)) / 1.2f,
            _ => MathF.Sin(x),
        };
    }
}
