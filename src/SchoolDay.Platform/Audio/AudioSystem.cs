using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Audio;

/// <summary>Connects audio sources to the sound output and advances it once per frame.</summary>
public sealed class AudioSystem : RuntimeSystem
{
    readonly List<AudioSource> sources = [];
    IAudioBackend backend = new HeadlessAudioBackend();

    public static AudioSystem Current => Runtime.Current.GetSystem<AudioSystem>();

    /// <summary>The desktop host puts the device output here at start-up; sources move over to it.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            foreach (var s in sources)
            {
                s.DropVoice();
            }

            backend = value;
        }
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    protected internal override void BeforeFrame()
    {
        backend.SetMasterVolume(AudioListener.Volume);
        backend.Update(Runtime.Clock.UnscaledDeltaTime);
    }
}
