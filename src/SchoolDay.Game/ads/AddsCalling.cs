using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The one door through which screens ask for ads. Until the ad client is in, a granted request
/// is written to the log, so the alternation and the callers' grants can be followed.
/// </summary>
public static class AddsCalling
{
    static bool IsAlternativeStore => Store.GetInt("AmazonAds") != 0;

    /// <summary>Only every second request shows an interstitial, across scenes and restarts.</summary>
    public static void Show_Ads()
    {
        if (IsAlternativeStore)
        {
            return;
        }

        if (Store.GetInt("AdsShow") == 0)
        {
            Store.SetInt("AdsShow", 1);
            Log.Info("Interstitial skipped this time");
            return;
        }

        ShowInterstitial();
        Store.SetInt("AdsShow", 0);
    }

    /// <summary>The caller grants its reward itself, whatever the ad does.</summary>
    public static void Show_Rewarded_Ads()
    {
        if (!IsAlternativeStore)
        {
            ShowInterstitial();
        }
    }

    /// <summary>Opens this app's page in the store of the build.</summary>
    public static void Show_Rating()
    {
        var page = IsAlternativeStore
            ? "amzn://apps/android?p=" + AddIds.Package
            : "https://play.google.com/store/apps/details?id=" + AddIds.Package;
        Runtime.Current.Services.OpenUrl(page);
        GoogleAnalytics.instance?.LogScreen("RU");
    }

    /// <summary>Opens the maker's other games in the store of the build.</summary>
    public static void More_Games()
    {
        var page = IsAlternativeStore
            ? "amzn://apps/android?showAll=1&p=" + AddIds.Package
            : "https://play.google.com/store/apps/developer?id=" + Uri.EscapeDataString(AddIds.Developer);
        Runtime.Current.Services.OpenUrl(page);
    }

    static void ShowInterstitial() => Log.Info("Interstitial requested");
}
