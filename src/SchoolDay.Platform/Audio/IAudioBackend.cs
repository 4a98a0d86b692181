namespace SchoolDay.Platform.Audio;

/// <summary>
/// The sound output. The desktop host plays the clips' samples on the sound device; headless runs use
/// <see cref="HeadlessAudioBackend"/>, which only keeps time.
/// </summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Scales every voice: the global listener volume.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Once per frame with the real time that passed (sound ignores the game's time scale).</summary>
    void Update(float deltaTime);
}
