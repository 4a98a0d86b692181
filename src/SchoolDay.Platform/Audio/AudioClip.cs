using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio;

/// <summary>A sound as mono samples in -1..1, shared by every source that plays it.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate) : IAsset
{
    public const int DefaultSampleRate = 22050;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The samples as signed 16-bit PCM, the form sound devices take.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
