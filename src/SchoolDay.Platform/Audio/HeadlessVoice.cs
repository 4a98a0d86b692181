/*
 * Simulates playback by adding up the time that HeadlessAudioBackend.Update passes to Advance;
 * Play restarts from zero, Halt stops and rewinds, and Dispose runs the callback that takes the
 * voice off the backend's list.
 */
namespace SchoolDay.Platform.Audio;

/// <summary>A voice of <see cref="HeadlessAudioBackend"/>: play time only, no sound.</summary>
public sealed class HeadlessVoice(AudioClip clip, Action<HeadlessVoice> disposed) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public float Volume { get; private set; } = 1f;

    public bool Loop { get; private set; }

    /// <summary>How many times playback was started from the beginning.</summary>
    public int Starts { get; private set; }

    public void Play()
    {
        // An empty clip does not start playing, which keeps Advance from taking a remainder by a
        // zero length.
        IsPlaying = Clip.Samples.Length > 0;
        Time = 0f;
        Starts++;
    }

    public void Halt()
    {
        IsPlaying = false;
        Time = 0f;
    }

    public void SetVolume(float volume) => Volume = volume;

    public void SetLoop(bool looping) => Loop = looping;

    public void Dispose() => disposed(this);

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        Time += deltaTime;
        if (Time < Clip.Length)
        {
            return;
        }

        if (Loop)
        {
            // Keeps the overshoot for the next pass: a 2 s clip that reaches 2.1 s goes on from
            // about 0.1 s.
            Time %= Clip.Length;
        }
        else
        {
            Halt();
        }
    }
}
