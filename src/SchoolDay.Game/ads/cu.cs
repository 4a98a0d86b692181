using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>Logs the "level_3" event five seconds after it starts.</summary>
#pragma warning disable CS8981 // the name the scenes bind to
public sealed class cu : Component
#pragma warning restore CS8981
{
    public const float After = 5f;

    protected override void OnStart() => ScheduleCall(nameof(LogLevel), After);

    public void LogLevel() => FB_Analytics.instance?.LogScreen("level_3");
}
