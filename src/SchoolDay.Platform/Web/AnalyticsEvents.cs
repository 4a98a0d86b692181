using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Web;

/// <summary>
/// The event analytics service. It keeps this run's events on the machine (in the log and in
/// <see cref="Logged"/>): nothing is sent anywhere.
/// </summary>
public static class AnalyticsEvents
{
    static readonly List<string> Events = [];

    static AnalyticsEvents() => ProcessState.OnReset(Events.Clear);

    public static IReadOnlyList<string> Logged => Events;

    public static void Log(string name)
    {
        Events.Add(name);
        Logging.Log.Info("Analytics event: " + name);
    }
}
