using SchoolDay.Game.Ads;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The sound toggle: one button turns sound off, the other on, and the one shown always matches the
/// listener volume, which lasts across scenes. Only the exact volumes 1 and 0 switch.
/// </summary>
public sealed class AudioHandler : Component
{
    public AudioSource MusicSource = null!;

    public Button On = null!;

    public Button Off = null!;

    protected override void OnStart() => CheckButtonStatus();

    /// <summary>With any sound at all the off button shows; in silence the on button does, so nobody is left muted without a way back.</summary>
    public void CheckButtonStatus()
    {
        var audible = AudioListener.Volume > 0f;
        Off.SceneObject.SetActive(audible);
        On.SceneObject.SetActive(!audible);
    }

    public void SoundOn()
    {
        if (AudioListener.Volume == 0f)
        {
            AudioListener.Volume = 1f;
            On.SceneObject.SetActive(false);
            Off.SceneObject.SetActive(true);
        }
    }

    public void SoundOff()
    {
        if (AudioListener.Volume == 1f)
        {
            AudioListener.Volume = 0f;
            On.SceneObject.SetActive(true);
            Off.SceneObject.SetActive(false);
        }
    }

    public void AnalyticStats()
    {
        var (label, screen) = Runtime.Current.Loader.CurrentName switch
        {
            "GamePlay" => ("EP1", "Sound off in Episode1"),
            "Game Play" => ("EP2", "Sound off in Episode2"),
            "Main Menu" => ("MM", "Sound off in MainMenu"),
            _ => (null, null),
        };
        if (label != null)
        {
            Log.Info(label);
            GoogleAnalytics.instance?.LogScreen(screen!);
        }
    }
}
