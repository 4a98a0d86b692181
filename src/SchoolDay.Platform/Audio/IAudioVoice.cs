namespace SchoolDay.Platform.Audio;

/// <summary>One clip loaded into the sound output, played by one audio source.</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }

    void Play();

    void Halt();

    void SetVolume(float volume);

    void SetLoop(bool looping);
}
