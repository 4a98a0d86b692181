using SchoolDay.Game.Ads;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Content.Ads;

/// <summary>
/// The persistent ad and analytics objects every scene a run can start in carries: the bootstrap
/// that writes the ad settings (the store build comes from the launch), the screen logger and the
/// event logger. Later copies remove themselves, so one of each lives through the run.
/// </summary>
public static class AdsBootstrap
{
    public static void Place()
    {
        // the settings are written once a run, by the first scene: later scenes find the survivor
        if (SharedInstance<Adds>.Current == null)
        {
            var adds = new SceneObject("Adds").AddComponent<Adds>();
            adds.TopBanner = true;
            adds.IsAmazon = LaunchSettings.AlternativeStore;
        }

        new SceneObject("GoogleAnalytics").AddComponent<GoogleAnalytics>();
        new SceneObject("FB_Analytics").AddComponent<FB_Analytics>();
    }

    /// <summary>The ad client too, for a scene that is opened without the main menu before it.</summary>
    public static void PlaceWithClient()
    {
        Place();
        if (Resources.Load("Admob") is { } admob)
        {
            SceneObject.Instantiate(admob);
        }
    }
}
