using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Menus.Opening;

/// <summary>An opening without a loading panel: "Main Menu" ten seconds after the first frame.</summary>
#pragma warning disable CS8981 // the scenes know this component by its lower-case name
public sealed class splash : Component
#pragma warning restore CS8981
{
    public const float Hold = 10f;

    protected override void OnStart()
    {
        ScheduleCall(nameof(wait), Hold);
        Runtime.Current.Services.SleepTimeout = Splash.NeverSleep;
    }

    public void wait() => Runtime.Current.Loader.LoadScene("Main Menu");
}
