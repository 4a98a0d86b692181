using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Menus.Opening;

/// <summary>
/// An opening without a loading panel: "MainMenu" three seconds after the first frame. It sets the
/// time scale back to 1 first, so a scene left paused cannot hold the hand-over.
/// </summary>
public sealed class splash2 : Component
{
    public const float Hold = 3f;

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        ScheduleCall(nameof(wait), Hold);
        Runtime.Current.Services.SleepTimeout = Splash.NeverSleep;
    }

    public void wait() => Runtime.Current.Loader.LoadScene("MainMenu");
}
