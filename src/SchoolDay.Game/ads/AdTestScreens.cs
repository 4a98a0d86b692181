using SchoolDay.Platform.Engine;

namespace SchoolDay.Game.Ads;

/// <summary>The ad test screens' names and their one shared move.</summary>
public static class AdTestScreens
{
    public const string TestScene = "Test";
    public const string NativeAdScene = "NativeAdScene";

    public static void LoadNativeAdScene()
    {
        GoogleAnalytics.instance?.LogScreen(Runtime.Current.Loader.CurrentName);
        Runtime.Current.Loader.LoadImmediately(NativeAdScene);
    }
}
