/*
 * Drives the simulated ad network through banner, interstitial and rewarded ads on a headless
 * host. Tests set the static AdNetworkSettings first, attach handlers, call Load, and then run
 * frames, because answers arrive only as the host advances. Counters and strings captured by the
 * handlers record what each ad reported.
 */
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Hosting;

namespace SchoolDay.Platform.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case starts with its own
    /// host, created before the test body changes any setting.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AdMode.House, "loaded")]
    [InlineData(AdMode.Fail, "failed: No fill")]
    [InlineData(AdMode.Off, "")]
    public void A_load_is_answered_after_its_latency_at_the_start_of_a_frame_as_the_mode_says(AdMode mode, string answer)
    {
        AdNetworkSettings.Mode = mode;
        AdNetworkSettings.LoadLatency = 0.5f;
        var heard = "";
        var ad = new InterstitialAd("unit");
        ad.Loaded += () => heard = "loaded";
        ad.FailedToLoad += e => heard = "failed: " + e.Message;

        ad.Load(new AdRequest().AddKeyword("school"));
        Assert.Equal("", heard);
        // At 0.4 s the 0.5 s latency has not passed; the further 0.2 s takes the clock to 0.6 s,
        // past it. In Off mode the text stays empty even then.
        host.RunSeconds(0.4f);
        Assert.Equal("", heard);
        host.RunSeconds(0.2f);

        Assert.Equal(answer, heard);
        Assert.Equal(mode == AdMode.House, ad.IsLoaded);
        Assert.Equal(["school"], ad.LastRequest!.Keywords);
    }

    [Fact]
    public void A_destroyed_ad_hears_nothing_and_an_ad_shows_once()
    {
        AdNetworkSettings.LoadLatency = 0f;
        var gone = new BannerView("unit", BannerSize.Banner, BannerPosition.Top);
        var heard = 0;
        gone.Loaded += () => heard++;
        gone.Load(new AdRequest());
        // Destroyed after Load but before any frame has run, so the pending answer must be dropped
        // rather than delivered.
        gone.Destroy();

        var ad = new RewardedAd("unit");
        var rewards = 0;
        var notShown = 0;
        ad.UserEarnedReward += () => rewards++;
        ad.FailedToShow += _ => notShown++;
        ad.Load(new AdRequest());
        host.RunFrames(2);
        ad.Show();
        // One load pays for one showing: the first call earns the reward and the second raises
        // FailedToShow, giving (1, 1).
        ad.Show();
        host.RunFrames(3);

        Assert.Equal(0, heard);
        Assert.Equal((1, 1), (rewards, notShown));
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden_until_it_is_shown()
    {
        AdNetworkSettings.LoadLatency = 0.2f;
        var banner = new BannerView("unit", BannerSize.Banner, BannerPosition.Top);
        banner.Load(new AdRequest());
        // Hiding comes before the 0.2 s load completes, so finishing the load must not override
        // it.
        banner.Hide();
        host.RunSeconds(0.5f);
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsShown);

        banner.Show();
        Assert.True(banner.IsShown);
    }

    [Fact]
    public void The_failure_rate_is_drawn_from_the_seed_so_a_run_repeats()
    {
        AdNetworkSettings.FailureRate = 0.5;
        AdNetworkSettings.LoadLatency = 0f;

        // Collects twelve answers in order, one load and one frame each, as a string such as
        // "+-+". Zero latency lets each answer arrive within its own frame.
        static string Draw(HeadlessHost host)
        {
            var answers = "";
            for (var i = 0; i < 12; i++)
            {
                var ad = new InterstitialAd("unit");
                ad.Loaded += () => answers += "+";
                ad.FailedToLoad += _ => answers += "-";
                ad.Load(new AdRequest());
                host.RunFrames(1);
            }

            return answers;
        }

        var first = Draw(host);
        using var again = new HeadlessHost();
        // Set again once the second host exists, so that both draws run under the same rate and
        // latency.
        AdNetworkSettings.FailureRate = 0.5;
        AdNetworkSettings.LoadLatency = 0f;

        Assert.Equal(first, Draw(again));
        // Both signs must occur; otherwise two runs that always succeeded or always failed would
        // match without testing the draw.
        Assert.Contains('+', first);
        Assert.Contains('-', first);
    }

    [Fact]
    public void A_second_full_screen_ad_asked_for_while_one_is_up_is_not_presented()
    {
        AdNetworkSettings.LoadLatency = 0f;
        var first = new InterstitialAd("unit");
        var second = new RewardedAd("unit");
        var refused = 0;
        second.FailedToShow += _ => refused++;
        first.Load(new AdRequest());
        second.Load(new AdRequest());
        host.RunFrames(2);

        // Installed after both ads have loaded and before the first is shown, so the first stays
        // up when the second asks.
        AdNetwork.Current.Presenter = new HoldingPresenter();
        first.Show();
        host.RunFrames(2);
        second.Show();
        host.RunFrames(2);

        Assert.Equal(1, refused);
        Assert.True(AdNetwork.Current.FullScreenOnScreen);
    }

    /// <summary>
    /// Never invokes the closed callback, so a full-screen ad given to it remains on screen for the
    /// rest of the test.
    /// </summary>
    sealed class HoldingPresenter : IAdPresenter
    {
        public void ShowFullScreen(FullScreenKind kind, Action closed)
        {
        }

        public void ShowBanner(BannerView banner)
        {
        }

        public void HideBanner(BannerView banner)
        {
        }
    }
}
