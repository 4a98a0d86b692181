using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests;

/// <summary>The activity scene in a headless host, with the stored progress a test asks for, and a finger to press its buttons.</summary>
public sealed class GamePlayHost : IDisposable
{
    public GamePlayHost(int activity = 0, int cash = 0, SceneTable? scenes = null)
    {
        Host = new HeadlessHost(scenes ?? GameScenes.Create());
        Host.Store.SetInt("Activity", activity);
        Host.Store.SetInt("Cash", cash);
        Host.Load("GamePlay");
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public UIManager Hud => UIManager.Instance!;

    public GameManager2 Controller => GameManager2.Instance!;

    public ActivityManager Day => ActivityManager.Instance!;

    public int Stored(string key) => Host.Store.GetInt(key);

    /// <summary>Sets the hour's light and lets a frame pass, so the sky and what follows it take it in.</summary>
    public void At(TimeSettings hour)
    {
        TimeManager.Instance!.SetTime(hour);
        Host.RunFrames(1);
    }

    /// <summary>Switches off every step of the activity under way, so no goal reached on her way ends a walk or starts a cutscene.</summary>
    public void HoldSteps()
    {
        for (var i = 0; Day.currentActivity!.Transform.Find(DayBuilder.StepName(i)) is { } step; i++)
        {
            step.SceneObject.SetActive(false);
        }
    }

    /// <summary>Presses a key for a frame and lets it go, as a player taps it.</summary>
    public void PressKey(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        Host.RunFrames(2);
    }

    /// <summary>Puts a finger on the button's centre for a frame and lifts it, as a player taps.</summary>
    public void Tap(Button button)
    {
        var input = InputState.Current;
        input.SetTouch(0, button.GetComponent<RectTransform>()!.ScreenRect.Center);
        Host.RunFrames(1);
        input.LiftTouch(0);
        Host.RunFrames(2);
    }

    public Button ButtonNamed(string name) =>
        SceneObject.FindComponents<Button>(includeInactive: true).Single(b => b.Name == name);

    public void Dispose() => Host.Dispose();
}
