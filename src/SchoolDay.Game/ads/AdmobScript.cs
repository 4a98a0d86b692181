/*
 * Loads and shows the interstitial, rewarded, app-open and banner ads through one component that
 * survives scene loads. OnStart sets up the network and then loads an interstitial and an app-open
 * ad; AddsCalling triggers interstitials and banners, and resuming the app triggers the app-open
 * ad. Full-screen handles are used once: showing one leads to a fresh load. Two flags keep
 * full-screen ads from overlapping: the stored AppIsOpen, raised around an interstitial, and the
 * static isShowingAd, raised around an app-open ad. Failed banners are hidden and replaced by
 * in-house children.
 */
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The game's one client of the ad network, on a persistent object: keeps an interstitial and an
/// app-open ad loaded, makes the banners on request and falls back to the in-house ones when a
/// banner can't be had. A new handle replaces the last one only after that one is destroyed, and
/// each handle's notifications are connected once, when it is made.
/// </summary>
public sealed class AdmobScript : Component
{
    /// <summary>
    /// Delay between showing an interstitial and Changeit lowering AppIsOpen again.
    /// </summary>
    public const float AppIsOpenFor = 2f;

    public static AdmobScript? instance => SharedInstance<AdmobScript>.Current;

    /// <summary>
    /// True from the moment ShowAdIfAvailable asks for the ad until that ad closes or fails to
    /// present.
    /// </summary>
    public static bool isShowingAd;

    public BannerView? bannerView;

    public BannerView? NativebannerView;

    public InterstitialAd? interstitialAd;

    public RewardedAd? rewardedAd;

    /// <summary>
    /// Null until LoadAd's callback delivers an ad, and again once that ad has closed or failed to
    /// present.
    /// </summary>
    public AppOpenAd? AppIsOpenAd;

    /// <summary>
    /// These lists are raised by the interstitial and rewarded handles; banners and app-open ads
    /// only log or call their own handlers. Subscribe to the lists rather than replacing them, as
    /// handles already made stay bound to the old ones.
    /// </summary>
    public EventList OnAdLoadedEvent = new();
    public EventList OnAdFailedToLoadEvent = new();
    public EventList OnAdOpeningEvent = new();
    public EventList OnAdFailedToShowEvent = new();
    public EventList OnUserEarnedRewardEvent = new();
    public EventList OnAdClosedEvent = new();

    static AdmobScript() => ProcessState.OnReset(() => isShowingAd = false);

    protected override void OnCreate()
    {
        // A second copy, such as one from a reloaded scene, removes itself at once, so the first
        // keeps its loaded ads.
        if (!SharedInstance<AdmobScript>.TryRegister(this))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }

        SceneObject.SurviveSceneLoads();
    }

    protected override void OnStart()
    {
        var configuration = new AdRequestConfiguration();
        configuration.TestDeviceIds.Add("SIMULATOR");
        // Configuration and presenter are set before Initialize and before the first loads, so no
        // request goes out without them.
        AdNetwork.Current.SetRequestConfiguration(configuration);
        // the ads look like the game's own promotions; a copy that removed itself never draws them
        AdNetwork.Current.Presenter = GetComponent<HouseAds>();
        AdNetwork.Current.Initialize(static () => { });
        RequestAndLoadInterstitialAd();
        LoadAd();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Resuming after an interstitial also arrives here; AppIsOpen is 1 then, which keeps an
        // app-open ad from following it directly.
        if (!paused && Store.GetInt("AppIsOpen") == 0)
        {
            ShowAdIfAvailable();
        }
    }

    public AdRequest CreateAdRequest() => new AdRequest().AddKeyword(AddIds.AdKeyword);

    public void RequestAndLoadInterstitialAd()
    {
        // Destroys whatever handle the field still holds, so a caller that has just shown an ad
        // must clear the field first, as showInterstitial does.
        interstitialAd?.Destroy();
        var ad = new InterstitialAd(AddIds.AdmobInterstitialId);
        ad.Loaded += OnAdLoadedEvent.Invoke;
        ad.FailedToLoad += _ => OnAdFailedToLoadEvent.Invoke();
        ad.Opening += OnAdOpeningEvent.Invoke;
        ad.Closed += OnAdClosedEvent.Invoke;
        interstitialAd = ad;
        ad.Load(CreateAdRequest());
    }

    public void showInterstitial()
    {
        // With no handle, or one not loaded, this call shows nothing and only starts a new load
        // for a later call.
        if (interstitialAd is not { IsLoaded: true } loaded)
        {
            RequestAndLoadInterstitialAd();
            return;
        }

        // Raised before Show, so a pause and resume caused by the ad already finds it set.
        Store.SetInt("AppIsOpen", 1);
        loaded.Show();
        // the shown ad stays alive until it closes; the next one loads meanwhile
        interstitialAd = null;
        RequestAndLoadInterstitialAd();
        ScheduleCall(nameof(Changeit), AppIsOpenFor);
    }

    public void Changeit()
    {
        Store.SetInt("AppIsOpen", 0);
        GC.Collect();
    }

    public void RequestBanner()
    {
        // The value Adds stored: 1 gives a smart banner, 2 a fixed size chosen by device type.
        // Anything else, such as 0, gives null and makes no new banner.
        var size = Store.GetInt("banner") switch
        {
            1 => BannerSize.Smart,
            2 => DeviceTypeChecker.GetDeviceType() ? BannerSize.Banner : BannerSize.IabBanner,
            _ => null,
        };
        if (size != null)
        {
            bannerView?.Destroy();
            bannerView = new BannerView(AddIds.AdmobBannerId, size, BannerPosition.Top);
            Connect(bannerView, TopBannerFailed);
        }

        // Runs after Connect, so a failure reaches TopBannerFailed. With a null size it reloads an
        // earlier banner if there is one, else does nothing.
        bannerView?.Load(new AdRequest());
    }

    void TopBannerFailed()
    {
        // Must come before the in-house banner is switched on, since Hidee switches that same
        // child off.
        Hidee();
        InHouse.SetChildActive(InHouse.Banner, true, 0);
        GC.Collect();
    }

    public void Hidee()
    {
        bannerView?.Hide();
        InHouse.SetChildActive(InHouse.Banner, false, 0);
    }

    public void RequestPanelBanner()
    {
        NativebannerView?.Destroy();
        var size = DeviceTypeChecker.GetDeviceType() ? BannerSize.MediumRectangle : BannerSize.Custom(360, 300);
        NativebannerView = new BannerView(AddIds.AdmobNativeBannerId, size, BannerPosition.BottomLeft);
        Connect(NativebannerView, PanelBannerFailed);
        NativebannerView.Load(new AdRequest());
    }

    void PanelBannerFailed()
    {
        // Clears both panel banners first; the in-house one returns only if its container exists
        // and the stored PBFO is 1.
        NBHidee();
        if (InHouse.Exists(InHouse.Container) && Store.GetInt("PBFO") == 1)
        {
            InHouse.SetChildActive(InHouse.Panels, true, 2);
        }

        GC.Collect();
    }

    public void NBHidee()
    {
        NativebannerView?.Hide();
        if (InHouse.Exists(InHouse.Container))
        {
            InHouse.SetChildActive(InHouse.Panels, false, 2);
        }
    }

    /// <summary>
    /// Call once per new handle and before its Load: a second call would run the failure action
    /// twice.
    /// </summary>
    static void Connect(BannerView banner, Action failed)
    {
        banner.Loaded += () => Log.Info("HandleAdLoaded event received");
        banner.Opening += () => Log.Info("HandleAdOpened event received");
        banner.Closed += () => Log.Info("HandleAdClosed event received");
        banner.FailedToLoad += _ => failed();
    }

    public void LoadAd() => AppOpenAd.Load(AddIds.AdmobAOId, ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, error) =>
    {
        // On an error the field keeps its value and nothing retries here; the next LoadAd call has
        // to do that.
        if (error != null)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error.Message));
            return;
        }

        AppIsOpenAd = ad;
    });

    /// <summary>
    /// Tells only that a handle is held, which is also true while that ad is on screen.
    /// </summary>
    public bool IsAdAvailable() => AppIsOpenAd != null;

    public void ShowAdIfAvailable()
    {
        if (AppIsOpenAd is not { } ad || isShowingAd)
        {
            return;
        }

        // Connected at show time, not at load. The isShowingAd guard above stops a repeated call
        // from adding these handlers to the same ad again.
        ad.Closed += () =>
        {
            Log.Info("Closed app open ad");
            AppIsOpenAd = null;
            isShowingAd = false;
            LoadAd();
            GC.Collect();
        };
        // Ends the same way as closing: without lowering the flag here, later app-open ads would
        // stay blocked.
        ad.FailedToPresent += error =>
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
            AppIsOpenAd = null;
            isShowingAd = false;
            LoadAd();
        };
        ad.Presented += () =>
        {
            Log.Info("Displayed app open ad");
            isShowingAd = true;
        };
        ad.ImpressionRecorded += () => Log.Info("Recorded ad impression");
        ad.Paid += value => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
        // shown from the next frame; a second call meanwhile must not show it twice
        isShowingAd = true;
        ad.Show();
    }

    public void RequestAndLoadRewardedAd()
    {
        rewardedAd?.Destroy();
        var ad = new RewardedAd(AddIds.AdmobRVId);
        ad.Loaded += OnAdLoadedEvent.Invoke;
        ad.FailedToLoad += _ => OnAdFailedToLoadEvent.Invoke();
        ad.Opening += OnAdOpeningEvent.Invoke;
        ad.FailedToShow += _ => OnAdFailedToShowEvent.Invoke();
        ad.Closed += OnAdClosedEvent.Invoke;
        ad.UserEarnedReward += OnUserEarnedRewardEvent.Invoke;
        rewardedAd = ad;
        ad.Load(CreateAdRequest());
    }

    public void ShowRewardBasedVideo()
    {
        if (rewardedAd is { IsLoaded: true } loaded)
        {
            loaded.Show();
        }
        else
        {
            // nothing to show yet: says so through its notification and goes
            rewardedAd?.Show();
            rewardedAd?.Destroy();
        }

        // the shown ad is kept alive until it closes: the next request makes a fresh handle
        rewardedAd = null;
        // The field is null by now, so the Destroy inside this call skips the ad just shown.
        RequestAndLoadRewardedAd();
    }

    public void OpenAdInspector() => Log.Info("The ad inspector has nothing to show for the house network");
}
