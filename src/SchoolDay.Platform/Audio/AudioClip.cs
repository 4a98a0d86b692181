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

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
