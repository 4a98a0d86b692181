using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The level mode's list: the levels up to the stored unlock index can be played, an unlock button
/// opens more once per visit after a video, and choosing one stores it and loads the level scene
/// three seconds later.
/// </summary>
public sealed class LevelSelection : Component
{
    public const float LoadDelay = 3f;

    public const string Level = "Game Play";

    public const string Back = "CarSelection";

    public SceneObject loading = null!;

    public Text? LoadingText;

    public Button? LevelUnlockButton;

    public Button[] levels = [];

    public int selectedLevel = 1;

    public int unlockLevelNum;

    public Button? button;

    public SceneLoadOperation? asynLoading;

    public bool calladsOnce = true;

    bool chosen;

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        unlockLevelNum = Store.GetInt("UnlockedLevel");
        Log.Info("Unlocked Level : " + unlockLevelNum);
        if (unlockLevelNum >= levels.Length - 1)
        {
            DropUnlockButton();
        }

        UnlockLevels();
        GoogleAnalytic("Mode 2 Level Selection");
    }

    /// <summary>Every level up to the stored unlock index can be played; an index past the last button opens them all and no more.</summary>
    public void UnlockLevels()
    {
        for (var i = 0; i < levels.Length && i <= Store.GetInt("UnlockedLevel"); i++)
        {
            levels[i].Interactable = true;
        }
    }

    /// <summary>One unlock per visit: the button goes, a video is asked for, and the levels up to <paramref name="i"/> open.</summary>
    public void UnlockLevel(int i)
    {
        DropUnlockButton();
        try
        {
            AddsCalling.Show_Rewarded_Ads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Ads Error");
        }

        Store.SetInt("UnlockedLevel", Math.Clamp(i, 0, Math.Max(levels.Length - 1, 0)));
        UnlockLevels();
    }

    public void PlayLevel(int lvl)
    {
        if (chosen)
        {
            return;
        }

        chosen = true;
        Store.SetInt("CurentLevel", lvl);
        Store.Flush();
        loading.SetActive(true);
        ScheduleCall(nameof(LOAD), LoadDelay);
        ScreenLog.Interstitial();
    }

    /// <summary>The level scene at once; should it not open, the list is usable again.</summary>
    public void LOAD() => StartSequence(Open(Level));

    public void BackButton() => levelLoadSelection(Back);

    /// <summary>Another screen by the name a button passes (the weapon shop's door), the way the back button goes.</summary>
    public void levelLoadSelection(string sceneName)
    {
        if (chosen)
        {
            return;
        }

        chosen = true;
        loading.SetActive(true);
        StartSequence(Loading(sceneName));
    }

    /// <summary>The back road: loaded without a progress display, a frame's wait after it is done.</summary>
    public IEnumerator Loading(string levelName)
    {
        yield return Open(levelName);
        yield return asynLoading;
    }

    public void RateUS() => AddsCalling.Show_Rating();

    public void GoogleAnalytic(string Msg) => ScreenLog.Write(Msg);

    IEnumerator Open(string scene) => LoadingSteps.Load(scene, loading, null, null, failed: () => chosen = false);

    void DropUnlockButton()
    {
        if (button != null)
        {
            SceneObject.Destroy(button.SceneObject);
            button = null;
        }
    }
}
