/*
 * Checks how the ad client picks, replaces and times its ads, and how the in-house promotions
 * stand in for them. Most tests build an AdsFixture, put the screen size or store values in place,
 * make a request and run a few frames before reading the client, the presenter, the log or the
 * scene objects. The order matters, because sizes and store values are read while a request or a
 * new object is being handled. Phone or tablet, decided by DeviceTypeChecker, affects both the
 * network banner's size and the in-house banner's scale.
 */
using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Ads;

public sealed class AdmobScriptTests
{
    /// <summary>
    /// Either shape or size can make a phone. 1920 x 1080 at 300 dpi is about 7.3 inches across at
    /// 16:9, a tablet; 2160 x 1080 is larger, about 8 inches, but its 2:1 shape makes it a phone;
    /// 1280 x 800 at 400 dpi is under 4 inches. A height of zero must also give a phone and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 300f, false)]
    [InlineData(2160, 1080, 300f, true)]
    [InlineData(1280, 800, 400f, true)]
    [InlineData(1920, 0, 300f, true)]
    public void A_long_screen_or_a_small_one_counts_as_a_phone(int width, int height, float dpi, bool phone) =>
        Assert.Equal(phone, DeviceTypeChecker.IsPhone(width, height, dpi));

    /// <summary>
    /// At 200 dpi both screens measure 11 inches or more, so only the 2:1 shape of the second makes
    /// it a phone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 200f, "IABBanner")]
    [InlineData(2160, 1080, 200f, "Banner")]
    public void The_fixed_top_banner_is_full_size_on_a_tablet_and_standard_on_a_phone(int width, int height, float dpi, string size)
    {
        using var ads = new AdsFixture().WithClient();
        (ads.Host.Services.ScreenWidth, ads.Host.Services.ScreenHeight, ads.Host.Services.Dpi) = (width, height, dpi);
        ads.Host.Store.SetInt("banner", 2);

        ads.Client.RequestBanner();

        Assert.Equal(size, ads.Client.bannerView!.Size.Name);
    }

    [Fact]
    public void A_new_banner_replaces_the_last_one_only_after_destroying_it_and_reports_each_load_once()
    {
        using var ads = new AdsFixture().WithClient();
        ads.Host.Store.SetInt("banner", 1);

        ads.Client.RequestBanner();
        var first = ads.Client.bannerView!;
        ads.Host.RunFrames(2);
        ads.Client.RequestBanner();
        ads.Host.RunFrames(2);
        ads.Client.RequestPanelBanner();
        var panel = ads.Client.NativebannerView!;
        // No frame runs between the two panel requests, so the first panel is destroyed before its
        // load is reported. Four requests therefore log three loads: two banners and one panel.
        ads.Client.RequestPanelBanner();
        ads.Host.RunFrames(2);

        Assert.True(first.IsDestroyed && !first.IsShown);
        Assert.True(panel.IsDestroyed);
        Assert.True(ads.Client.bannerView!.IsShown);
        Assert.Equal(3, Log.Captured.Count(l => l.Text == "HandleAdLoaded event received"));
    }

    [Fact]
    public void Failed_banners_fall_back_to_the_in_house_ones()
    {
        using var ads = new AdsFixture(AdMode.Fail).WithClient();
        ads.Host.Store.SetInt("banner", 1);
        ads.Host.Store.SetInt("PBFO", 1);
        // The in-house objects must be in the scene, with frames to set themselves up, before the
        // requests fail, as the fallback switches on their children.
        SceneObject.Instantiate(Resources.Load("Ban")!);
        SceneObject.Instantiate(Resources.Load("Inhouse_Ads")!);
        ads.Host.RunFrames(2);

        ads.Client.RequestBanner();
        ads.Client.RequestPanelBanner();
        ads.Host.RunFrames(2);

        Assert.True(InHouse.Child(InHouse.Banner, 0)!.ActiveSelf, "the in-house top banner stands in");
        Assert.True(InHouse.Child(InHouse.Panels, 2)!.ActiveSelf, "the in-house panel stands in");
        Assert.False(ads.Client.bannerView!.IsShown);
    }

    [Fact]
    public void No_app_open_ad_follows_an_interstitial_within_two_seconds()
    {
        using var ads = new AdsFixture().WithClient();
        // Puts the turn where the next Show_Ads call shows its interstitial at once.
        ads.Host.Store.SetInt("AdsShow", 1);
        AddsCalling.Show_Ads();
        ads.Host.RunFrames(2);
        ads.Presenter.CloseCard();

        // Pausing and resuming plays the part of the player leaving the app and coming back, which
        // is what brings up an app open ad.
        ads.Host.Runtime.SetPaused(true);
        ads.Host.Runtime.SetPaused(false);
        ads.Host.RunFrames(2);
        Assert.Null(ads.Presenter.Card);

        ads.Host.RunSeconds(AdmobScript.AppIsOpenFor);
        Assert.Equal(0, ads.Host.Store.GetInt("AppIsOpen"));
        ads.Host.Runtime.SetPaused(true);
        ads.Host.Runtime.SetPaused(false);
        ads.Host.RunFrames(2);
        Assert.NotNull(ads.Presenter.Card);
        // A single entry shows that the first return, right after the interstitial, displayed
        // none.
        Assert.Single(Log.Captured, l => l.Text == "Displayed app open ad");
    }

    [Fact]
    public void An_interstitial_asked_for_before_one_is_loaded_only_starts_a_load_and_the_next_ask_shows_it()
    {
        AdNetworkSettings.LoadLatency = 1f;
        using var ads = new AdsFixture();
        AdNetworkSettings.LoadLatency = 1f;
        ads.WithClient();

        // With loads taking one second, nothing is ready for this ask. AppIsOpen must stay 0,
        // since no interstitial was shown to hold back an app open ad. The 1.2 seconds below let
        // the load finish before the second ask.
        ads.Client.showInterstitial();
        ads.Host.RunFrames(2);
        Assert.Null(ads.Presenter.Card);
        Assert.Equal(0, ads.Host.Store.GetInt("AppIsOpen"));

        ads.Host.RunSeconds(1.2f);
        ads.Client.showInterstitial();
        ads.Host.RunFrames(2);
        Assert.NotNull(ads.Presenter.Card);
    }

    /// <summary>
    /// Kinds 0 and 1 keep the wide banner and kind 2 the corner one. The height scale is 0.45 on
    /// the phone and 0.75 on the tablet; the 0 in the last row is never compared, as that banner is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(0, 2160, true, false, 0.45f)]
    [InlineData(1, 2160, true, false, 0.45f)]
    [InlineData(1, 1920, true, false, 0.75f)]
    [InlineData(2, 2160, false, true, 0f)]
    public void The_in_house_banner_adapts_once_to_the_banner_kind_and_the_screen(int banner, int width, bool keepsBanner, bool keepsSecond, float heightScale)
    {
        using var ads = new AdsFixture();
        // 2160 x 1080 is a long phone screen; 1920 x 1080 at 200 dpi an 11-inch tablet
        (ads.Host.Services.ScreenWidth, ads.Host.Services.ScreenHeight, ads.Host.Services.Dpi) = (width, 1080, 200f);
        ads.Host.Store.SetInt("banner", banner);
        var ban = SceneObject.Instantiate(Resources.Load("Ban")!);
        ads.Host.RunFrames(3);

        var children = Enumerable.Range(0, ban.Transform.ChildCount).Select(i => ban.Transform.GetChild(i).SceneObject.Name).ToList();
        Assert.Equal(keepsBanner, children.Contains("InHouseBanner"));
        Assert.Equal(keepsSecond, children.Contains("InHouseCorner"));
        if (keepsBanner)
        {
            Assert.Equal(new Vector3(2.3f, heightScale, 1f), ban.Transform.GetChild(0).LocalScale);
        }

        Assert.Equal(1, ads.Host.Store.GetInt("update"));
        // A second copy must remove itself within a frame, so that loading the object again
        // doesn't stack banners.
        var second = SceneObject.Instantiate(Resources.Load("Ban")!);
        ads.Host.RunFrames(1);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_family_build_makes_no_in_house_promotions()
    {
        using var ads = new AdsFixture();
        ads.Host.Store.SetInt("IsFamily", 1);
        new SceneObject("Menu").AddComponent<MainMenuIH>();
        var item = new SceneObject("ScrollView icon");
        item.AddComponent<DOYU1>();
        ads.Host.RunFrames(2);

        // The family setting is stored before the menu component is added, because it decides what
        // the menu makes: the banner alone, with no big promotion or container, while the scroll
        // item destroys itself.
        Assert.False(InHouse.Exists(InHouse.Big));
        Assert.False(InHouse.Exists(InHouse.Container));
        Assert.True(InHouse.Exists(InHouse.Banner));
        Assert.True(item.IsDestroyed);
    }
}
