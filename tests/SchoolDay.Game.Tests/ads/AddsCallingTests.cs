using SchoolDay.Game.Ads;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Game.Tests.Ads;

public sealed class AddsCallingTests
{
    [Fact]
    public void Only_every_second_request_shows_an_interstitial_and_the_turn_is_stored()
    {
        using var host = new HeadlessHost();

        AddsCalling.Show_Ads();
        Assert.Equal(0, Requests());
        Assert.Equal(1, host.Store.GetInt("AdsShow"));

        AddsCalling.Show_Ads();
        Assert.Equal(1, Requests());
        Assert.Equal(0, host.Store.GetInt("AdsShow"));

        AddsCalling.Show_Ads();
        Assert.Equal(1, Requests());
        AddsCalling.Show_Rewarded_Ads();
        Assert.Equal(2, Requests());
    }

    [Fact]
    public void The_alternative_store_build_requests_no_ads()
    {
        using var host = new HeadlessHost();
        host.Store.SetInt("AmazonAds", 1);
        host.Store.SetInt("AdsShow", 1);

        AddsCalling.Show_Ads();
        AddsCalling.Show_Rewarded_Ads();

        Assert.Equal(0, Requests());
        Assert.Equal(1, host.Store.GetInt("AdsShow"));
    }

    [Theory]
    [InlineData(0, "https://play.google.com/store/apps/details?id=")]
    [InlineData(1, "amzn://apps/android?p=")]
    public void Rating_opens_the_store_page_of_the_build(int amazon, string page)
    {
        using var host = new HeadlessHost();
        host.Store.SetInt("AmazonAds", amazon);

        AddsCalling.Show_Rating();

        Assert.Equal([page + AddIds.Package], host.Services.OpenedUrls);
    }

    static int Requests() => Log.Captured.Count(l => l.Text == "Interstitial requested");
}
