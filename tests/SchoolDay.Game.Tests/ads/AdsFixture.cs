using SchoolDay.Game.Ads;
using SchoolDay.Game.Content;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Ads;

/// <summary>A headless run with the game's templates and the ad client on a network that answers in the next frame.</summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture(AdMode mode = AdMode.House, string? dataFolder = null)
    {
        Host = new HeadlessHost(GameScenes.Create(), dataFolder);
        AdNetworkSettings.Mode = mode;
        AdNetworkSettings.LoadLatency = 0f;
    }

    public HeadlessHost Host { get; }

    public AdmobScript Client => AdmobScript.instance!;

    public HouseAds Presenter => Client.GetComponent<HouseAds>()!;

    /// <summary>The ad client as the main menu makes it, with its first loads answered.</summary>
    public AdsFixture WithClient()
    {
        new SceneObject("GoogleAnalytics").AddComponent<GoogleAnalytics>();
        SceneObject.Instantiate(Resources.Load("Admob")!);
        Host.RunFrames(3);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
