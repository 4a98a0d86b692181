/*
 * Plays a clip through a raylib sound that is loaded once in the constructor and held until
 * Dispose. Play and Halt act on the device at once, while Advance, called every frame, moves Time
 * forward and notices when the device has finished. IsPlaying is therefore the voice's own state
 * and changes at the end only on the next Advance.
 */
using Raylib_cs;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Desktop.Audio;

/// <summary>One clip as a raylib sound, its play time counted from the frames that passed.</summary>
public sealed class RaylibVoice : IAudioVoice
{
    readonly AudioClip clip;
    /// <summary>
    /// Tells the owner to drop this voice; RaylibAudio removes it from its list, and so disposes
    /// over a copy.
    /// </summary>
    readonly Action<RaylibVoice> disposed;
    readonly Sound sound;
    bool loop;

    public RaylibVoice(AudioClip clip, Action<RaylibVoice> disposed)
    {
        this.clip = clip;
        this.disposed = disposed;
        sound = Load(clip);
    }

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public void Play()
    {
        Time = 0f;
        IsPlaying = clip.Samples.Length > 0;
        if (Raylib.IsSoundValid(sound))
        {
            Raylib.StopSound(sound);
            Raylib.PlaySound(sound);
        }
    }

    public void Halt()
    {
        IsPlaying = false;
        Time = 0f;
        Raylib.StopSound(sound);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));

    public void SetLoop(bool looping) => loop = looping;

    /// <summary>The device says when the sound ended; a looping one starts over from there.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        // Capped because frame time can run ahead of the device: at 0.99 s of a 1 s clip, a 0.02 s
        // frame gives 1, not 1.01.
        Time = Math.Min(Time + deltaTime, clip.Length);
        if (Raylib.IsSoundPlaying(sound))
        {
            return;
        }

        Time = 0f;
        IsPlaying = loop;
        if (loop)
        {
            Raylib.PlaySound(sound);
        }
    }

    static unsafe Sound Load(AudioClip clip)
    {
        var frames = clip.Samples.Length;
        var wave = new Raylib_cs.Wave { SampleCount = (uint)frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1 };
        // Two bytes a sample, and at least one sample's room so an empty clip still has a buffer.
        // UnloadWave frees it once the sound has its own copy.
        wave.Data = Raylib.MemAlloc((uint)(Math.Max(1, frames) * 2));
        var pcm = (short*)wave.Data;
        for (var i = 0; i < frames; i++)
        {
            // Clamping first prevents overflow in the cast: 1.5 becomes 32767, and 0.5 becomes
            // 16383.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        Raylib.UnloadSound(sound);
        disposed(this);
    }
}
