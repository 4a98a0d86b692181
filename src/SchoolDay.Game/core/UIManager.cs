using System.Collections;
using System.Globalization;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Core;

/// <summary>
/// The activity scene's HUD: completion, alert, help and loading panels, the clock, the control
/// groups, and the rule that the scene is only played with a network.
/// </summary>
public sealed class UIManager : Component
{
    public CanvasGroup Controls = null!;

    public SceneObject ActivityCompletePanel = null!;

    public SceneObject AlertPanel = null!;

    public SceneObject Loading = null!;

    public SceneObject infoPanel = null!;

    public Slider LoadingSlider = null!;

    public Text ActivityCompleteCashTxt = null!;

    public Text TimerTxt = null!;

    public Text Pricetxt = null!;

    public Text AlertMsgText = null!;

    public Text LoadingText = null!;

    public Text infoText = null!;

    public Button AlertPanelActionButton = null!;

    public Sprite[] ActionButtonSprite = [];

    public SceneObject[] PlayerControls = [];

    public SceneObject[] CarControls = [];

    public SaveManager saveManager = null!;

    public SceneLoadOperation? operation;

    public bool load;

    public int CashTemp;

    /// <summary>The alert shown when a scene can't be opened; the player stays where she is.</summary>
    public const string LoadFailedMessage = "Screen Not Opened";

    /// <summary>The connectivity rule has tried "Splash" since the network went; it tries again only after it comes back.</summary>
    bool offlineLoadTried;

    public static UIManager? Instance => SharedInstance<UIManager>.Current;

    protected override void OnCreate() => SharedInstance<UIManager>.TryRegister(this);

    public void Init() => saveManager = SaveManager.Instance!;

    public void ActivityComplete(int Cash)
    {
        CashTemp = Cash;
        ActivityCompletePanel.SetActive(true);
        ActivityCompleteCashTxt.Value = "$" + Cash;
        saveManager.Cash = Cash;
    }

    public void TwoXCash()
    {
        try
        {
            AddsCalling.Show_Rewarded_Ads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Ads Error");
        }

        ActivityCompleteCashTxt.Value = "$" + (CashTemp * 2);
        saveManager.Cash = CashTemp;
    }

    /// <summary>Ignored while a load is under way, so a second press under the loading panel doesn't skip an activity.</summary>
    public void next()
    {
        if (load)
        {
            return;
        }

        saveManager.Activity = FollowingActivity();
        StartSequence(LoadingScene("GamePlay"));
    }

    public void SceneLoad(string scene)
    {
        if (!load)
        {
            StartSequence(LoadingScene(scene));
        }
    }

    public void LevelLoadOfEpisode2()
    {
        if (load)
        {
            return;
        }

        Store.SetInt("CurentLevel", 0);
        StartSequence(LoadingScene("Game Play"));
    }

    public void Rating() => AddsCalling.Show_Rating();

    public void Msg(string msg, Color textcolor, bool alert, Action? action)
    {
        AlertPanel.SetActive(true);
        AlertMsgText.Value = Translator.GetTranslation(msg);
        AlertMsgText.Color = textcolor;
        AlertPanelActionButton.SceneObject.SetActive(!alert);
        if (action != null)
        {
            AlertPanelActionButton.OnClick.RemoveAllListeners();
            AlertPanelActionButton.OnClick.AddListener(action);
        }
    }

    public void setMsg(string msg) => AlertMsgText.Value = Translator.GetTranslation(msg);

    public void HelpSentence(Strings str)
    {
        infoPanel.SetActive(true);
        StartSequence(TypeSentence(str));
    }

    public IEnumerator TypeSentence(Strings str)
    {
        infoText.Value = "";
        infoText.Value = Translator.GetTranslation(str.helpSentence);
        yield return null;
    }

    public void showInfo(bool show)
    {
        var animator = infoPanel.GetComponent<Animator>()!;
        animator.SetBool("Open", show);
        animator.SetBool("Close", !show);
    }

    public void offImage(SceneObject Ob) => StartSequence(offUI(Ob));

    public IEnumerator offUI(SceneObject Ob)
    {
        AddsCalling.Show_Ads();
        yield return Wait.Seconds(5f);
        Ob.SetActive(false);
    }

    public void Drive(bool isDrive)
    {
        foreach (var control in PlayerControls)
        {
            control.SetActive(!isDrive);
        }

        foreach (var control in CarControls)
        {
            control.SetActive(isDrive);
        }
    }

    public IEnumerator LoadingScene(string scene)
    {
        Loading.SetActive(true);
        load = true;
        operation = Runtime.Current.Loader.LoadSceneAsync(scene);
        yield return LoadingSteps.Follow(operation, LoadingSlider, LoadingText);

        if (operation.Failed)
        {
            LoadFailed();
        }
    }

    /// <summary>The loader has logged why; the player gets the panel back off the screen, a message, and buttons that work again.</summary>
    void LoadFailed()
    {
        Loading.SetActive(false);
        load = false;
        Msg(LoadFailedMessage, new Color(1f, 0f, 0f, 1f), true, null);
    }

    /// <summary>After the day's last activity a new day begins, rather than an activity that isn't there.</summary>
    int FollowingActivity()
    {
        var following = saveManager.Activity + 1;
        return ActivityManager.Instance is { } day && following >= day.Activity.Length ? 0 : following;
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.Services.IsInternetReachable)
        {
            offlineLoadTried = false;
        }
        else if (!load && !offlineLoadTried)
        {
            offlineLoadTried = true;
            StartSequence(LoadingScene("Splash"));
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !Runtime.Current.Services.IsInternetReachable)
        {
            Runtime.Current.Services.Quit();
        }
    }
}
