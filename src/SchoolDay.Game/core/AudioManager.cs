using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Core;

/// <summary>The activity scene's effect player (win jingle, click, pop-up) and the music's ducking.</summary>
public sealed class AudioManager : Component
{
    public AudioSource aud_Source = null!;

    public AudioSource MainAudSource = null!;

    public AudioClip? win;

    public AudioClip? buttonclick;

    public AudioClip? PopUp;

    public void activityWin() => PlayEffect(win);

    public void buttonClick() => PlayEffect(buttonclick);

    public void EnableObject() => PlayEffect(PopUp);

    public void MainSourceVolume(bool use) => MainAudSource.Volume = use ? 0.037f : 0.7f;

    /// <summary>One source for every effect: a request while it plays restarts what is playing.</summary>
    void PlayEffect(AudioClip? clip)
    {
        if (!aud_Source.IsPlaying)
        {
            aud_Source.Clip = clip;
        }

        aud_Source.Play();
    }
}
