namespace SchoolDay.Platform.Audio;

/// <summary>A silent sound output that keeps play time, so tests can see what plays and when it ends.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    readonly List<HeadlessVoice> voices = [];

    public float MasterVolume { get; private set; } = 1f;

    public IReadOnlyList<HeadlessVoice> Voices => voices;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new HeadlessVoice(clip, v => voices.Remove(v));
        voices.Add(voice);
        return voice;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update(float deltaTime)
    {
        foreach (var v in voices)
        {
            v.Advance(deltaTime);
        }
    }
}
