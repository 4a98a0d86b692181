using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio;

/// <summary>
/// Plays one clip at a time. <see cref="Play"/> always starts the clip from its beginning; changing the
/// clip stops what was playing. Hiding or disabling the source stops it; with
/// <see cref="PlayWhenCreated"/> it starts each time it becomes enabled.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    IAudioVoice? voice;
    float volume = 1f;
    bool loop;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
            {
                return;
            }

            DropVoice();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.SetLoop(value);
        }
    }

    public bool PlayWhenCreated;

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Seconds into the clip while playing.</summary>
    public float Time => voice?.Time ?? 0f;

    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        voice ??= OpenVoice(clip);
        voice.Play();
    }

    /// <summary>Makes <paramref name="other"/> the clip and plays it from the start.</summary>
    public void Play(AudioClip other)
    {
        Clip = other;
        Play();
    }

    public void Stop() => voice?.Halt();

    protected internal override void OnEnabled()
    {
        Runtime.GetSystem<AudioSystem>().Add(this);
        if (PlayWhenCreated)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        Stop();
        Runtime.GetSystem<AudioSystem>().Remove(this);
    }

    protected internal override void OnDestroyed() => DropVoice();

    internal void DropVoice()
    {
        voice?.Halt();
        voice?.Dispose();
        voice = null;
    }

    IAudioVoice OpenVoice(AudioClip source)
    {
        var v = Runtime.GetSystem<AudioSystem>().Backend.CreateVoice(source);
        v.SetVolume(volume);
        v.SetLoop(loop);
        return v;
    }
}
