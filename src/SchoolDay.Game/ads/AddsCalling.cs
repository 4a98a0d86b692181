using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The one door through which screens ask for ads. Requests go to the ad client when it exists and
/// do nothing before; no operation reports back, so every caller grants its reward itself.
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
            return;
        }

        AdmobScript.instance?.showInterstitial();
        Store.SetInt("AdsShow", 0);
    }

    /// <summary>The caller grants its reward itself, whatever the ad does.</summary>
    public static void Show_Rewarded_Ads()
    {
        if (!IsAlternativeStore)
        {
            AdmobScript.instance?.showInterstitial();
        }

        HouseAds.Thanks();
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

    public static void More_Games()
    {
        if (IsAlternativeStore)
        {
            Show_Rating();
            return;
        }

        Runtime.Current.Services.OpenUrl(AddIds.MoreGamesURL);
    }

    public static void Open_PrivacyPolicy()
    {
        if (string.IsNullOrEmpty(AddIds.PrivacyPolicy))
        {
            Log.Warning("No privacy policy address is configured");
            return;
        }

        Runtime.Current.Services.OpenUrl(AddIds.PrivacyPolicy);
    }

    public static void Top_Banner() => AdmobScript.instance?.RequestBanner();

    public static void Pannels_Banner() => AdmobScript.instance?.RequestPanelBanner();

    public static void Amazon_Show_Ads()
    {
    }
}
