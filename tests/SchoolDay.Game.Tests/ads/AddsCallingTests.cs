/*
 * Drives the static AddsCalling requests as the game's screens do and checks what the player would
 * get: a card on the presenter, a thank-you card, an opened store page or nothing. Requests take
 * effect over frames, so each test runs the host a little before it looks. Values in the host's
 * store steer the outcome: AmazonAds picks the store build and AdsShow holds the interstitial
 * turn, so they are set before the request. The last test checks the event name filter alone,
 * without a host.
 */
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Game.Tests.Ads;

public sealed class AddsCallingTests
{
    [Fact]
    public void Only_every_second_request_shows_an_interstitial_across_scenes_and_restarts()
    {
        // a folder of its own: the host removes its test folders when it is disposed, and this one must outlive a run
        var folder = Directory.CreateTempSubdirectory("schoolday-restart").FullName;
        using (var first = new AdsFixture(dataFolder: folder).WithClient())
        {
            AddsCalling.Show_Ads();
            first.Host.RunFrames(2);
            Assert.Null(first.Presenter.Card);

            // another scene makes the next request: the turn is in the store, not in the screen
            first.Host.Load("Test");
            first.Host.RunFrames(2);
            AddsCalling.Show_Ads();
            first.Host.RunFrames(2);
            Assert.NotNull(first.Presenter.Card);
            first.Presenter.CloseCard();
            // This third request uses up a silent turn, so the first request after the restart is
            // the fourth and must show a card. Had the count started again, that request would
            // show nothing.
            AddsCalling.Show_Ads();
            first.Host.RunFrames(1);
            first.Host.Runtime.Shutdown();
        }

        try
        {
            using var restarted = new AdsFixture(dataFolder: folder).WithClient();
            AddsCalling.Show_Ads();
            restarted.Host.RunFrames(2);
            Assert.NotNull(restarted.Presenter.Card);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_alternative_store_shows_no_interstitial_and_links_to_its_own_store()
    {
        using var ads = new AdsFixture().WithClient();
        ads.Host.Store.SetInt("AmazonAds", 1);
        // With the turn at 1 the next request would normally show an interstitial, so the missing
        // card is down to the store build; the value still being 1 afterwards shows that the turn
        // isn't used up either.
        ads.Host.Store.SetInt("AdsShow", 1);

        AddsCalling.Show_Ads();
        AddsCalling.Show_Rewarded_Ads();
        AddsCalling.More_Games();
        ads.Host.RunFrames(3);

        Assert.Null(ads.Presenter.Card);
        Assert.Equal(1, ads.Host.Store.GetInt("AdsShow"));
        // Comparing the whole list also proves that the three calls opened one link between them.
        Assert.Equal(["amzn://apps/android?p=" + AddIds.Package], ads.Host.Services.OpenedUrls);
        Assert.True(Log.Contains("Screen: RU"));
    }

    [Theory]
    [InlineData(0, "https://play.google.com/store/apps/details?id=")]
    [InlineData(1, "amzn://apps/android?p=")]
    public void Rating_opens_the_store_page_of_the_build(int amazon, string page)
    {
        using var ads = new AdsFixture();
        ads.Host.Store.SetInt("AmazonAds", amazon);

        AddsCalling.Show_Rating();

        Assert.Equal([page + AddIds.Package], ads.Host.Services.OpenedUrls);
    }

    /// <summary>
    /// Only the house mode puts up a card, but the thanks must follow in all three modes. CloseCard
    /// is called in each case, with or without a card on show.
    /// </summary>
    [Theory]
    [InlineData(AdMode.House, true)]
    [InlineData(AdMode.Fail, false)]
    [InlineData(AdMode.Off, false)]
    public void A_rewarded_request_thanks_the_player_whatever_the_network_does(AdMode mode, bool card)
    {
        using var ads = new AdsFixture(mode).WithClient();

        AddsCalling.Show_Rewarded_Ads();
        ads.Host.RunFrames(2);
        Assert.Equal(card, ads.Presenter.Card != null);
        ads.Presenter.CloseCard();
        ads.Host.RunFrames(2);

        Assert.NotNull(ads.Presenter.ThanksCard);
        ads.Host.RunSeconds(HouseAds.ThanksFor + 0.2f);
        Assert.Null(ads.Presenter.ThanksCard);
    }

    [Fact]
    public void Esc_closes_the_card_and_only_the_card()
    {
        using var ads = new AdsFixture().WithClient();
        Assert.True(ads.Host.Load("Modes"));
        ads.Host.RunFrames(2);
        AddsCalling.Show_Rewarded_Ads();
        ads.Host.RunFrames(2);
        Assert.NotNull(ads.Presenter.Card);

        // The key is down for one frame only. The two seconds after it leave time for a scene
        // change to show, had the same press also reached the scene behind the card.
        Platform.Input.InputState.Current.SetKey(Platform.Input.KeyCode.Escape, true);
        ads.Host.RunFrames(1);
        Platform.Input.InputState.Current.SetKey(Platform.Input.KeyCode.Escape, false);
        ads.Host.RunSeconds(2f);

        Assert.Null(ads.Presenter.Card);
        Assert.Equal("Modes", ads.Host.Runtime.Loader.CurrentName);
    }

    /// <summary>
    /// Leading dots and digits are dropped, and any later run of other characters becomes one
    /// underscore: "..2 a b" loses "..2" but keeps its spaces as "_a_b", and the three signs in
    /// "a--*b" give a single "_".
    /// </summary>
    [Theory]
    [InlineData("3rd Level!", "rd_Level_")]
    [InlineData("..2 a b", "_a_b")]
    [InlineData("Mall Billing", "Mall_Billing")]
    [InlineData("a--*b", "a_b")]
    public void Event_names_keep_only_letters_digits_and_underscores(string name, string filtered) =>
        Assert.Equal(filtered, FB_Analytics.Filter(name));
}
