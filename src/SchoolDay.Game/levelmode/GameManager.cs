using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// The level scene's controller: puts the chosen character at the level's start, switches the
/// level on, runs the countdown and owns every panel of a run (win, time-out, extra time, pause,
/// skip, next, restart, menu). The errands themselves are in <see cref="ActionBtnFun"/> and the
/// trigger components on the characters and cars.
/// </summary>
public sealed class GameManager : Component
{
    public const int LastLevel = 11;

    public const int Reward = 200;

    /// <summary>What a first win finds in a store that has never held cash.</summary>
    public const int StartingCash = 200;

    public const float LowTime = 15f;

    public const float LoadingWait = 2.5f;

    public const float QuizDelay = 4f;

    public const string SceneName = "Game Play";

    public const string MenuScene = "Main Menu";

    public Transform pauseDailog = null!;

    public Transform gameOverDailog = null!;

    public Transform gameWinDailog = null!;

    public Transform QuizPanel = null!;

    public Transform PianoPanel = null!;

    public Transform ExtraTimePanel = null!;

    public SceneObject skipSureDailog = null!;

    public SceneObject PlayerCam = null!;

    public SceneObject skipDailog = null!;

    public SceneObject CorridorChilds = null!;

    public Transform loading = null!;

    public SceneObject skipBtn = null!;

    public SceneObject nextbtn = null!;

    public SceneObject ActionBtn = null!;

    public SceneObject DriveBtn = null!;

    public SceneObject ActionContinueBtn = null!;

    public SceneObject Baloon1 = null!;

    public SceneObject Baloon2 = null!;

    public SceneObject LeftRightBaloon = null!;

    public SceneObject MissionBrief2 = null!;

    public SceneObject more = null!;

    public SceneObject moretimesound = null!;

    public Transform player = null!;

    public Transform[] players = [];

    public Transform levels = null!;

    public Transform LevelUpCams = null!;

    public Transform FloorPaths = null!;

    public Image[] PlayerControls = [];

    public Image ParkFill = null!;

    public float Timer = 120f;

    public float moretimer;

    public bool holding;

    public bool Gameover = true;

    public bool extralivecheck;

    public Text timertxt = null!;

    public Text MissionBrief = null!;

    public int currentLevel;

    public string[] Tasks = [];

    public string[] TaskInfo = [];

    public Animator anim = null!;

    public Animator MissionAnim = null!;

    public static GameManager? instance;

    /// <summary>A level pays once per scene load, however many end conditions or presses follow.</summary>
    bool won;

    static GameManager() => ProcessState.OnReset(() => instance = null);

    static Color LowTimeColor => Color.FromHex("#E2574C");

    static Color ExtraTimeColor => Color.FromHex("#2E7DD7");

    /// <summary>Whether this scene load's level has been won.</summary>
    public bool Won => won;

    protected override void OnCreate()
    {
        instance = this;
        currentLevel = StoredIndex.Clamped("CurentLevel", levels?.ChildCount ?? LastLevel + 1);
        StoredIndex.Clamped("Cars", players.Length);
    }

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        AudioListener.Volume = 1f;
        moretimer = Timer;
        player = players[Store.GetInt("Cars")];
        player.SceneObject.SetActive(true);
        var start = levels.GetChild(currentLevel).GetChild(0);
        player.Position = start.Position;
        player.Rotation = start.Rotation;
        levels.GetChild(currentLevel).SceneObject.SetActive(true);
        FloorPaths.GetChild(currentLevel).SceneObject.SetActive(true);
        if (currentLevel > 10)
        {
            skipBtn.SetActive(false);
        }

        if (currentLevel == 0)
        {
            LeftRightBaloon.SetActive(true);
        }

        anim = player.SceneObject.GetComponent<Animator>()!;
        MissionAnim = MissionBrief2.GetComponent<Animator>()!;
        MissionAnim.SetBool("MissionAnim", true);
        MissionBrief.Value = Translator.GetTranslation(Tasks[currentLevel]);
        BriefText.Value = Translator.GetTranslation(TaskInfo[currentLevel]);
        StartLevelRules();
        Analytics("Level " + (currentLevel + 1) + " Started");
    }

    /// <summary>The text of the current instruction, on the mission panel's first child.</summary>
    public Text BriefText => MissionBrief2.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;

    /// <summary>The node of the level being played.</summary>
    public Transform LevelNode => levels.GetChild(currentLevel);

    void StartLevelRules()
    {
        if (currentLevel == 7)
        {
            CorridorChilds.SetActive(false);
        }
        else if (currentLevel == 2)
        {
            StopControls();
            PlayerCam.SetActive(false);
            player.SceneObject.SetActive(false);
            ScheduleCall(nameof(QuizPanelActive), QuizDelay);
        }
    }

    protected override void OnUpdate()
    {
        if (!gameWinDailog.SceneObject.ActiveInHierarchy)
        {
            Timer -= Clock.DeltaTime;
        }

        if (Timer <= 0f && Gameover)
        {
            timertxt.Value = CountdownText.TimeOut;
            Timer = 0f;
            ExtraTimeNo();
            AudioListener.Volume = 0f;
            Gameover = false;
            return;
        }

        if (Timer < LowTime)
        {
            moretimesound.SetActive(false);
            more.SetActive(true);
            timertxt.Color = LowTimeColor;
        }

        timertxt.Value = CountdownText.Of(Timer);
    }

    /// <summary>The win: the reward, the next level unlocked when this was the newest, the win panel.</summary>
    public void LevelCompletefunction()
    {
        if (won)
        {
            Log.Info("Level " + (currentLevel + 1) + " is already won; nothing more is paid");
            return;
        }

        won = true;
        if (!Store.HasKey("Cash"))
        {
            Store.SetInt("Cash", StartingCash);
        }

        Store.SetInt("Cash", Store.GetInt("Cash") + Reward);
        if (Store.GetInt("CurentLevel") == Store.GetInt("UnlockedLevel"))
        {
            RaiseUnlock();
        }

        LevelCompleteStuff();
    }

    public void LevelCompleteStuff()
    {
        if (Store.GetInt("CurentLevel") == LastLevel)
        {
            nextbtn.SetActive(false);
        }

        gameWinDailog.SceneObject.SetActive(true);
        Clock.TimeScale = 1f;
        Ads(AddsCalling.Show_Ads);
    }

    public void Next()
    {
        CancelCall(nameof(Next));
        AdvanceLevel();
        Restart();
    }

    public void Restart()
    {
        Clock.TimeScale = 1f;
        StartSequence(Loading(SceneName));
    }

    public void Menu()
    {
        Clock.TimeScale = 1f;
        AudioListener.Volume = 1f;
        loading.SceneObject.SetActive(true);
        StartSequence(Loading(MenuScene));
    }

    public IEnumerator Loading(string levelName)
    {
        Clock.TimeScale = 1f;
        loading.SceneObject.SetActive(true);
        yield return Wait.Seconds(LoadingWait);
        Clock.TimeScale = 1f;
        AudioListener.Volume = 1f;
        Runtime.Loader.LoadScene(levelName);

        // still here a frame later: the scene could not be opened, and the level goes on under a notice
        yield return null;
        loading.SceneObject.SetActive(false);
        SceneObject.FindComponent<MenuNotice>()?.Show(LoadingSteps.CouldNotOpen);
    }

    public void Pause()
    {
        AudioListener.Volume = 0f;
        pauseDailog.SceneObject.SetActive(true);
        Clock.TimeScale = 0f;
        Ads(AddsCalling.Show_Ads);
    }

    public void Resume()
    {
        AudioListener.Volume = 1f;
        Clock.TimeScale = 1f;
        pauseDailog.SceneObject.SetActive(false);
    }

    public void GameOver()
    {
        gameOverDailog.SceneObject.SetActive(true);
        Ads(AddsCalling.Show_Ads);

        // not 0: the panel's own animation and pending calls creep on
        Clock.TimeScale = 0.001f;
    }

    /// <summary>More time is offered once per scene load; asked again, the run is over.</summary>
    public void ExtraTimeFunction()
    {
        Clock.TimeScale = 0f;
        if (extralivecheck)
        {
            GameOver();
            return;
        }

        ExtraTimePanel.SceneObject.SetActive(true);
        extralivecheck = true;
    }

    /// <summary>The full time limit again, granted whether or not a video played; serves the offer and the game-over panel alike.</summary>
    public void ExtraTimeYes()
    {
        Clock.TimeScale = 1f;
        more.SetActive(false);
        moretimesound.SetActive(true);
        timertxt.Color = ExtraTimeColor;
        Ads(AddsCalling.Show_Rewarded_Ads);
        Analytics("Extra Time " + (currentLevel + 1) + " Clicked");
        ExtraTimePanel.SceneObject.SetActive(false);
        Timer = moretimer;
        AudioListener.Volume = 1f;
        gameOverDailog.SceneObject.SetActive(false);
        Gameover = true;
    }

    public void ExtraTimeNo()
    {
        Clock.TimeScale = 1f;
        ExtraTimePanel.SceneObject.SetActive(false);
        GameOver();
    }

    public void SkipOpen()
    {
        Clock.TimeScale = 0f;
        SkipYes();
        Analytics("Level " + (currentLevel + 1) + " Skipped");
    }

    /// <summary>Skipping moves on at once and unlocks the next level, whatever the video did.</summary>
    public void SkipYes()
    {
        Clock.TimeScale = 1f;
        Ads(AddsCalling.Show_Rewarded_Ads);
        if (AdvanceLevel())
        {
            RaiseUnlock();
        }

        loading.SceneObject.SetActive(true);
        Runtime.Loader.LoadScene(Runtime.Loader.CurrentName);
    }

    public void SkipClose()
    {
        Clock.TimeScale = 1f;
        skipSureDailog.SetActive(false);
    }

    public void NoVideoOK()
    {
        Clock.TimeScale = 1f;
        skipDailog.SetActive(false);
    }

    public void QuizPanelActive() => QuizPanel.SceneObject.SetActive(true);

    public void RunBtnFun(int i)
    {
        if (i is 0 or 1)
        {
            anim.SetBool("Running", i == 1);
        }
    }

    public void RewardedAd() => Ads(AddsCalling.Show_Rewarded_Ads);

    public void rateUs() => Ads(AddsCalling.Show_Rating);

    /// <summary>The action button: what happens depends on the name of the goal the character last walked into.</summary>
    public void ActionBtnFun()
    {
        var trigger = player.SceneObject.GetComponent<PlayerConditioner>()?.CollInfo;
        if (trigger != null)
        {
            new LevelActions(this, trigger).Run();
        }

        ActionBtn.SetActive(false);
    }

    /// <summary>Two seconds after the extinguisher is used, the fire at the goal goes out and falls quiet.</summary>
    public void FireOff()
    {
        var fire = player.SceneObject.GetComponent<PlayerConditioner>()?.CollInfo;
        if (fire == null || fire.Transform.ChildCount == 0)
        {
            return;
        }

        fire.Transform.GetChild(0).SceneObject.SetActive(false);
        if (fire.GetComponent<AudioSource>() is { } sound)
        {
            sound.Enabled = false;
        }
    }

    public void ActivityFalseFun() => anim.SetBool("Activity", false);

    /// <summary>The character must stand still: the movement controls stop taking presses.</summary>
    public void StopControls()
    {
        for (var i = 0; i < Math.Min(2, PlayerControls.Length); i++)
        {
            PlayerControls[i].Enabled = false;
        }
    }

    public void ShowLevelUpCamera(int level) => LevelUpCams.GetChild(level).SceneObject.SetActive(true);

    /// <summary>Next and skip move to the following level, but never past the last.</summary>
    static bool AdvanceLevel()
    {
        var level = Store.GetInt("CurentLevel");
        if (level > LastLevel - 1)
        {
            return false;
        }

        Store.SetInt("CurentLevel", level + 1);
        return true;
    }

    /// <summary>The level selection has a button per level, so the unlock index stops at the last one.</summary>
    static void RaiseUnlock() => Store.SetInt("UnlockedLevel", Math.Min(Store.GetInt("UnlockedLevel") + 1, LastLevel));

    static void Analytics(string name)
    {
        try
        {
            GoogleAnalytics.instance?.LogScreen(name);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Analytic Error");
        }
    }

    static void Ads(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Ads Error");
        }
    }
}
