using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The other main menu ("Main Menu", where a level leads back to) and the mode and episode choices:
/// play, rate, more games, the privacy page, and scene changes that show their percentage after a
/// short wait. It logs its own object's name as the screen.
/// </summary>
public sealed class MainMenu : Component
{
    public const float Hold = 1.5f;

    public SceneObject loading = null!;

    public Text LoadingText = null!;

    public string PrivacyURL = "";

    public SceneLoadOperation? asynLoading;

    public AudioSource? myAudio;

    public bool calladsOnce = true;

    public bool once = true;

    public bool onceAgain = true;

    bool busy;

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        myAudio = GetComponent<AudioSource>();
        GoogleAnalytic(SceneObject.Name);
    }

    public void PlayAudio() => myAudio?.Play();

    public void Play()
    {
        loading.SetActive(true);
        Adds();
    }

    public void Adds() => ScreenLog.Interstitial();

    public void MoreGames()
    {
        PlayAudio();
        AddsCalling.More_Games();
    }

    public void RateUs()
    {
        PlayAudio();
        AddsCalling.Show_Rating();
    }

    public void SceneLoad(string scene)
    {
        if (!busy)
        {
            StartSequence(Loading(scene));
        }
    }

    public IEnumerator Loading(string levelName)
    {
        busy = true;
        yield return Wait.Seconds(Hold);
        yield return LoadingSteps.Load(levelName, loading, null, LoadingText, failed: () => busy = false);

        // the handle this menu waits on at the end is never set, so the wait is a single frame
        yield return asynLoading;
    }

    /// <summary>The alternative store's build shows no privacy page from here.</summary>
    public void PrivacyPolicy()
    {
        if (Store.GetInt("AmazonAds") == 1)
        {
            Log.Info("Privacy policy: not offered in this build");
            return;
        }

        AddsCalling.Open_PrivacyPolicy();
    }

    public void GoogleAnalytic(string Msg) => ScreenLog.Write(Msg);
}
