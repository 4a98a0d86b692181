using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio;

/// <summary>The global volume every sound is heard at; process-wide, so it outlives scene loads.</summary>
public static class AudioListener
{
    static float volume = 1f;

    static AudioListener() => ProcessState.OnReset(() => volume = 1f);

    /// <summary>0 is silence, 1 full volume.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }
}
