/*
 * Serves ad, analytics and signing settings as static properties, each a thin pass-through to one
 * shared AdSettings object. The first read or write of any property makes S load that object
 * through AdSettingsFile, and later calls reuse it until a process-state reset drops it. Setters
 * change only the object in memory; nothing here writes back to a file, so a set value lasts until
 * the next reset. A key that no settings file names reads as an empty string, or as 0 for the two
 * bundle numbers.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>
/// Every identifier the ad and analytics front ends need. None is written here: they come from the
/// settings file shipped with the game, overridden by one in the data folder (see
/// <see cref="AdSettingsFile"/>), read on first use. The keystore fields are carried, never logged.
/// </summary>
public static class AddIds
{
    /// <summary>
    /// Null means not read yet, or dropped by a reset; go through S rather than this field, which
    /// may be null.
    /// </summary>
    static AdSettings? settings;

    /// <summary>
    /// A static constructor runs before the first access to any member, so the reset hook is in
    /// place before settings can be filled.
    /// </summary>
    static AddIds() => ProcessState.OnReset(() => settings = null);

    /// <summary>
    /// Load takes the data folder's file into account only when a Runtime is current. A first
    /// access before that keeps the shipped values alone until the next reset.
    /// </summary>
    static AdSettings S => settings ??= AdSettingsFile.Load();

    public static string AdmobAOId
    {
        get => S.AdmobAOId;
        set => S.AdmobAOId = value;
    }

    /// <summary>
    /// AdmobScript reads this each time it makes a top banner, so a new value reaches the next
    /// banner made, not the one on screen.
    /// </summary>
    public static string AdmobBannerId
    {
        get => S.AdmobBannerId;
        set => S.AdmobBannerId = value;
    }

    public static string AdmobInterstitialId
    {
        get => S.AdmobInterstitialId;
        set => S.AdmobInterstitialId = value;
    }

    public static string AdmobNativeBannerId
    {
        get => S.AdmobNativeBannerId;
        set => S.AdmobNativeBannerId = value;
    }

    public static string AdmobAppId
    {
        get => S.AdmobAppId;
        set => S.AdmobAppId = value;
    }

    public static string AdmobRVId
    {
        get => S.AdmobRVId;
        set => S.AdmobRVId = value;
    }

    public static string propertyID
    {
        get => S.propertyID;
        set => S.propertyID = value;
    }

    public static string MoreGamesURL
    {
        get => S.MoreGamesURL;
        set => S.MoreGamesURL = value;
    }

    public static string AppName
    {
        get => S.AppName;
        set => S.AppName = value;
    }

    /// <summary>
    /// AddsCalling.Show_Rating appends this to the store address of either store, whichever the
    /// AmazonAds flag picks.
    /// </summary>
    public static string Package
    {
        get => S.Package;
        set => S.Package = value;
    }

    public static string Version
    {
        get => S.Version;
        set => S.Version = value;
    }

    public static int Bundle
    {
        get => S.Bundle;
        set => S.Bundle = value;
    }

    public static string KeyPass
    {
        get => S.KeyPass;
        set => S.KeyPass = value;
    }

    public static string KeyPath
    {
        get => S.KeyPath;
        set => S.KeyPath = value;
    }

    /// <summary>
    /// Held apart from AdmobBannerId: setting one leaves the other as it was, and AdmobScript's top
    /// banner uses AdmobBannerId.
    /// </summary>
    public static string AdmobBannerId_Amazon
    {
        get => S.AdmobBannerId_Amazon;
        set => S.AdmobBannerId_Amazon = value;
    }

    public static string AdmobInterstitialId_Amazon
    {
        get => S.AdmobInterstitialId_Amazon;
        set => S.AdmobInterstitialId_Amazon = value;
    }

    public static string AppID
    {
        get => S.AppID;
        set => S.AppID = value;
    }

    public static string InterstitialZoneID
    {
        get => S.InterstitialZoneID;
        set => S.InterstitialZoneID = value;
    }

    public static string ChartbostApp
    {
        get => S.ChartbostApp;
        set => S.ChartbostApp = value;
    }

    public static string ChartboostSig
    {
        get => S.ChartboostSig;
        set => S.ChartboostSig = value;
    }

    public static string AmazonPropertyID
    {
        get => S.AmazonPropertyID;
        set => S.AmazonPropertyID = value;
    }

    public static string AAppName
    {
        get => S.AAppName;
        set => S.AAppName = value;
    }

    public static string APackage
    {
        get => S.APackage;
        set => S.APackage = value;
    }

    public static string AVersion
    {
        get => S.AVersion;
        set => S.AVersion = value;
    }

    public static int ABundle
    {
        get => S.ABundle;
        set => S.ABundle = value;
    }

    public static string nutralbuild
    {
        get => S.nutralbuild;
        set => S.nutralbuild = value;
    }

    public static string AKeyPass
    {
        get => S.AKeyPass;
        set => S.AKeyPass = value;
    }

    public static string AKeyPath
    {
        get => S.AKeyPath;
        set => S.AKeyPath = value;
    }

    /// <summary>
    /// Reaches the network through AdmobScript.CreateAdRequest, which interstitial and rewarded
    /// loads use; banner and app-open loads send a request without it.
    /// </summary>
    public static string AdKeyword
    {
        get => S.AdKeyword;
        set => S.AdKeyword = value;
    }

    public static string AnalyticsEndpoint
    {
        get => S.AnalyticsEndpoint;
        set => S.AnalyticsEndpoint = value;
    }

    /// <summary>The privacy-policy page's address; empty offers none.</summary>
    public static string PrivacyPolicy
    {
        get => S.PrivacyPolicy;
        set => S.PrivacyPolicy = value;
    }

    /// <summary>The maker's name in the stores, for the more-games page.</summary>
    public static string Developer
    {
        get => S.Developer;
        set => S.Developer = value;
    }
}
