using Raylib_cs;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Audio;

/// <summary>The sound device. Without one the game keeps the headless output and runs silent.</summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    readonly List<RaylibVoice> voices = [];

    RaylibAudio()
    {
    }

    /// <summary>The device's output, or null (after one log line) when there is no sound device.</summary>
    public static RaylibAudio? Open()
    {
        // the library's own warnings about a missing device say what the one line below says
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device: the game runs silent");
            return null;
        }

        return new RaylibAudio();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RaylibVoice(clip, v => voices.Remove(v));
        voices.Add(voice);
        return voice;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    public void Update(float deltaTime)
    {
        foreach (var v in voices)
        {
            v.Advance(deltaTime);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray())
        {
            v.Dispose();
        }

        Raylib.CloseAudioDevice();
    }
}
