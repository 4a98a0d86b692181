using System.Collections;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Timeline;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>
/// The activity scene's cutscene player: plays a cutscene by number, switches between gameplay and
/// cutscene mode (cameras, objects, HUD groups, the girl model), skips, and fades the screen.
/// </summary>
public sealed class TimelineManager : Component
{
    /// <summary>The output of every cutscene that the girl model is bound to.</summary>
    public const string PlayerStream = "Player";

    public Camera? CutsceneCamera;

    public CanvasGroup? Fade;

    public Button? SkipButton;

    public TimelinePlayer playableDirector = null!;

    public List<TimelineAsset> Custscens = [];

    public Cutscene CurrentCutscene;

    public SceneObject? AllCutscenesAssets;

    public SceneObject[] CutscenesShowObject = [];

    public SceneObject[] CutscenesHideObjects = [];

    public CanvasGroup[] HideUIElement = [];

    public TimelineHandler? Player;

    public OrbitCamera? MainCamera;

    Sequence? fading;

    public static TimelineManager? Instance => SharedInstance<TimelineManager>.Current;

    protected override void OnCreate() => SharedInstance<TimelineManager>.TryRegister(this);

    public void Init()
    {
        Player = GameManager2.Instance?.Player.GetComponent<TimelineHandler>();
        MainCamera = CameraManager.Instance?.MainCamera;
        isTimeLine(false);
    }

    public void isTimeLine(bool status)
    {
        Player?.IsTimeLine(status);
        MainCamera?.SceneObject.SetActive(!status);
        CutsceneCamera?.SceneObject.SetActive(status);
        foreach (var hidden in CutscenesHideObjects)
        {
            hidden.SetActive(!status);
        }

        foreach (var shown in CutscenesShowObject)
        {
            shown.SetActive(status);
        }

        if (status)
        {
            SetDirectorPlayer();
        }

        foreach (var group in HideUIElement)
        {
            group.Alpha = status ? 0f : 1f;
            group.BlocksRaycasts = !status;

            // keyboard shortcuts press buttons too: an invisible HUD must not answer them
            group.Interactable = !status;
        }

        if (!status)
        {
            Fading(0f);
        }
    }

    public void SetDirectorPlayer()
    {
        if (playableDirector.Asset == null)
        {
            return;
        }

        var girl = GameManager2.Instance?.GirlModel;
        foreach (var output in playableDirector.Outputs)
        {
            if (output.StreamName == PlayerStream)
            {
                playableDirector.SetBinding(output.Track, girl);
            }
        }
    }

    public void PlayFromTimelines(Cutscene CurrentCutscene) => PlayFromTimelines((int)CurrentCutscene);

    public void PlayFromTimelines(int index)
    {
        if (Custscens.Count == 0 || index < 0)
        {
            Log.Error($"No cutscene {index} to play: the cutscene list has {Custscens.Count}");
            return;
        }

        playableDirector.Play(Custscens[Math.Min(index, Custscens.Count - 1)]);
        if (SkipButton != null)
        {
            SkipButton.OnClick.RemoveAllListeners();
            SkipButton.OnClick.AddListener(SkipCutscene);
        }
    }

    /// <summary>Jumps to just before the end, so what the cutscene switches at its end still happens.</summary>
    public void SkipCutscene() => playableDirector.Time = playableDirector.Duration - (double)0.1f;

    public void SkipButtonHadler(bool skiable) => SkipButton?.SceneObject.SetActive(skiable);

    /// <summary>Fades the overlay to <paramref name="alpha"/> at one full fade a second, in place of any fade under way.</summary>
    public void Fading(float alpha) => StartFade(FadingTo(alpha));

    /// <summary>To black, <paramref name="timer"/> seconds of black, and back, blocking touches all the while.</summary>
    public void FadingAuto(float timer) => StartFade(FadingInOut(timer));

    public void SetAllTimeLineAssets()
    {
        if (AllCutscenesAssets == null)
        {
            return;
        }

        foreach (var child in AllCutscenesAssets.Transform.Children)
        {
            child.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// One fade at a time: two would pull the alpha both ways every frame, and a fade in and out
    /// stopped halfway would leave its touch-blocking overlay up for good.
    /// </summary>
    void StartFade(IEnumerator fade)
    {
        if (Fade == null)
        {
            return;
        }

        StopSequence(fading);
        Fade.BlocksRaycasts = false;
        fading = StartSequence(fade);
    }

    IEnumerator FadingTo(float alpha)
    {
        yield return ShowOverlay();
        yield return FadeTowards(alpha);
    }

    IEnumerator FadingInOut(float timer)
    {
        yield return ShowOverlay();
        Fade!.BlocksRaycasts = true;
        yield return FadeTowards(1f);
        yield return Wait.Seconds(timer);
        yield return FadeTowards(0f);
        Fade.BlocksRaycasts = false;
    }

    IEnumerator ShowOverlay()
    {
        while (!Fade!.SceneObject.ActiveInHierarchy)
        {
            Fade.SceneObject.SetActive(true);
            yield return null;
        }
    }

    IEnumerator FadeTowards(float alpha)
    {
        while (!FloatSteps.Approximately(Fade!.Alpha, alpha))
        {
            Fade.Alpha = FloatSteps.MoveTowards(Fade.Alpha, alpha, Clock.DeltaTime);
            yield return null;
        }

        Fade.Alpha = alpha;
    }
}
