namespace SchoolDay.Game.Ads;

/// <summary>
/// The identifiers and addresses of the ad and analytics front ends, as the settings file holds them.
/// A class, not a record, so that printing one can never spill the keystore passwords.
/// </summary>
public sealed class AdSettings
{
    public string AdmobAppId { get; set; } = "";

    public string AdmobAOId { get; set; } = "";

    public string AdmobBannerId { get; set; } = "";

    public string AdmobInterstitialId { get; set; } = "";

    public string AdmobNativeBannerId { get; set; } = "";

    public string AdmobRVId { get; set; } = "";

    /// <summary>The one keyword interstitial and rewarded requests carry.</summary>
    public string AdKeyword { get; set; } = "";

    public string propertyID { get; set; } = "";

    public string AmazonPropertyID { get; set; } = "";

    /// <summary>Where screen hits go; empty turns analytics off.</summary>
    public string AnalyticsEndpoint { get; set; } = "";

    public string MoreGamesURL { get; set; } = "";

    public string PrivacyPolicy { get; set; } = "";

    public string Developer { get; set; } = "";

    public string AppName { get; set; } = "";

    public string Package { get; set; } = "";

    public string Version { get; set; } = "";

    public int Bundle { get; set; }

    public string AAppName { get; set; } = "";

    public string APackage { get; set; } = "";

    public string AVersion { get; set; } = "";

    public int ABundle { get; set; }

    public string AdmobBannerId_Amazon { get; set; } = "";

    public string AdmobInterstitialId_Amazon { get; set; } = "";

    public string AppID { get; set; } = "";

    public string InterstitialZoneID { get; set; } = "";

    public string ChartbostApp { get; set; } = "";

    public string ChartboostSig { get; set; } = "";

    public string nutralbuild { get; set; } = "";

    public string KeyPath { get; set; } = "";

    public string KeyPass { get; set; } = "";

    public string AKeyPath { get; set; } = "";

    public string AKeyPass { get; set; } = "";
}
