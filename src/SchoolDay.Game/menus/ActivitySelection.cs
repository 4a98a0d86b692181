using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The activities of the day as a row of buttons: those up to the stored unlock index can be played,
/// the first locked one carries an unlock button, and choosing one loads the activity scene.
/// </summary>
public sealed class ActivitySelection : Component
{
    public const float Hold = 1f;

    public Button[] Levels = [];

    public Transform ActivityParent = null!;

    public Slider loadingBar = null!;

    public Text LoadingText = null!;

    public SceneObject loadingPanel = null!;

    public Button UnlockLevelButton = null!;

    public Button? btn;

    bool busy;

    /// <summary>
    /// The unlock index as far as the buttons go: finishing the last activity can store one more than
    /// the last button, and the screen then counts every activity as unlocked.
    /// </summary>
    int UnlockedUpTo => Math.Min(Store.GetInt("UnlockActivity"), Levels.Length - 1);

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        UnlockLevels();
        if (UnlockedUpTo >= Levels.Length - 1 && btn != null)
        {
            SceneObject.Destroy(btn.SceneObject);
            btn = null;
        }

        GoogleAnalytic("Mode 1 Level Selection");
    }

    public void UnlockLevels()
    {
        for (var i = 0; i <= UnlockedUpTo; i++)
        {
            Levels[i].Interactable = true;
        }
    }

    public void CheckUnlockLevel()
    {
        for (var i = 0; i < ActivityParent.ChildCount; i++)
        {
            var child = ActivityParent.GetChild(i);
            if (child.SceneObject.GetComponent<Button>() is { Interactable: false })
            {
                btn = SceneObject.Instantiate(UnlockLevelButton, child);
                btn.SceneObject.SetActive(true);
                var index = i;
                btn.OnClick.AddListener(() => UnlockLevel(index));
                return;
            }
        }
    }

    public void UnlockLevel(int i)
    {
        if (btn != null)
        {
            SceneObject.Destroy(btn.SceneObject);
            btn = null;
        }

        AddsCalling.Show_Rewarded_Ads();
        Store.SetInt("UnlockActivity", i);
        UnlockLevels();
        CheckUnlockLevel();
    }

    public void selectLevel(int levelIndex)
    {
        if (busy)
        {
            return;
        }

        Store.SetInt("Activity", levelIndex);
        AddsCalling.Show_Ads();
        StartSequence(loadLevel("GamePlay"));
    }

    public void levelLoadSelection(string sceneName)
    {
        if (!busy)
        {
            StartSequence(loadLevel(sceneName));
        }
    }

    public IEnumerator loadLevel(string scene)
    {
        busy = true;
        loadingPanel.SetActive(true);
        yield return Wait.Seconds(Hold);
        yield return LoadingSteps.Load(scene, loadingPanel, loadingBar, LoadingText, failed: () => busy = false);
    }

    public void backButton() => levelLoadSelection("Modes");

    public void RateUs() => AddsCalling.Show_Rating();

    public void GoogleAnalytic(string Msg) => ScreenLog.Write(Msg);
}
