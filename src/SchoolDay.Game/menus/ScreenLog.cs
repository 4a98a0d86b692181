using SchoolDay.Game.Ads;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Game.Menus;

/// <summary>
/// What the menus' analytics wrappers share: the screen name goes to the log, then to the screen
/// logger; a logger that fails costs a line in the log and nothing else.
/// </summary>
internal static class ScreenLog
{
    public static void Write(string screen)
    {
        Log.Info(screen);
        try
        {
            GoogleAnalytics.instance?.LogScreen(screen);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Analytic Error");
        }
    }

    /// <summary>An interstitial request that can never stop a menu: a failure is logged and the menu goes on.</summary>
    public static void Interstitial()
    {
        try
        {
            AddsCalling.Show_Ads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Ads Error");
        }
    }
}
