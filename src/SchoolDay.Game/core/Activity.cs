/*
 * Runs one activity from being shown to its end. Enabling it looks up the HUD, then waits
 * OnInitDelayTimer seconds before invoking OnInit. Completion, at once or after a delay, pays Cash
 * through that HUD, calls the game manager for ads and analytics, and invokes OnComplete last.
 * Failure only invokes OnFailed.
 */
using System.Collections;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Core;

/// <summary>
/// One step of the day. It hides itself while the scene loads; being shown starts it, and its
/// authored lists drive the content and hear its completion.
/// </summary>
public sealed class Activity : Component
{
    public int Cash = 100;

    public string Time = "7:00 AM";

    public TimeSettings? timesetting;

    public float OnInitDelayTimer;

    public float OnCompleteDelayTimer;

    public EventList OnInit = new();

    public EventList OnComplete = new();

    public EventList OnFailed = new();

    public UIManager? UI;

    protected override void OnCreate() => SceneObject.SetActive(false);

    /// <summary>
    /// Runs at each enabling, so hiding and showing the activity again repeats the start, OnInit
    /// included.
    /// </summary>
    protected override void OnEnabled()
    {
        Init();
        StartSequence(OnActivityInitIEnumerator(OnInitDelayTimer));
    }

    public void Init()
    {
        UI = UIManager.Instance;
        if (UI != null)
        {
            UI.TimerTxt.Value = Time;
        }

        GameManager2.Instance?.GoogleAnalytic(SceneObject.Name + " Activity Start");
    }

    /// <summary>
    /// Replays the delayed OnInit alone, without looking up the HUD or reporting a start again.
    /// </summary>
    public void OnActivityInit() => StartSequence(OnActivityInitIEnumerator(OnInitDelayTimer));

    public IEnumerator OnActivityInitIEnumerator(float timer)
    {
        yield return Wait.Seconds(timer);
        OnInit?.Invoke();
    }

    public void ActivityComplete(float delay) => StartSequence(OnComlpleteIEnumerator(delay));

    public IEnumerator OnComlpleteIEnumerator(float delay)
    {
        yield return Wait.Seconds(delay);
        ActivityComplete();
    }

    /// <summary>
    /// Relies on the HUD that Init stored; without one the reward is lost, but the steps after it
    /// still run.
    /// </summary>
    public void ActivityComplete()
    {
        if (UI == null)
        {
            Log.Error($"Activity '{SceneObject.Name}' completed with no HUD: its reward of {Cash} is not paid");
        }

        UI?.ActivityComplete(Cash);
        var controller = GameManager2.Instance;
        // A missing manager fails this pattern too, so the else branch needs its null check.
        if (controller is { skipCheck: true })
        {
            controller.RewardedAds();
        }
        else
        {
            controller?.LevelCompletedAds();
        }

        controller?.GoogleAnalytic(SceneObject.Name + " Activity Completed");
        OnComplete?.Invoke();
    }

    public void ActivityFailed() => OnFailed?.Invoke();
}
