using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The ad bootstrap on the first scene: writes the authored ad settings into the store every time it
/// is made (so they win over anything stored before), then keeps itself and the screen awake.
/// </summary>
public sealed class Adds : Component
{
    public bool SmartBanner;
    public bool TopBanner;
    public bool IsFamily;
    public bool IsAmazon;

    protected override void OnCreate()
    {
        var banner = SmartBanner ? 1 : TopBanner ? 2 : 0;
        Store.SetInt("banner", banner);
        Store.SetInt("Hbanner", 0);
        Store.SetInt("2ads", 0);
        Store.SetInt("refresh", 0);
        Store.SetInt("disapleit", banner != 0 ? 1 : 0);
        Store.SetInt("IsFamily", IsFamily ? 1 : 0);
        if (IsAmazon)
        {
            Store.SetInt("AmazonAds", 1);
            Store.SetInt("IsFamily", 0);
        }
        else
        {
            Store.SetInt("AmazonAds", 0);
        }
    }

    protected override void OnStart()
    {
        // every scene a run can start in carries the bootstrap; one survives
        if (!SharedInstance<Adds>.TryRegister(this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.SurviveSceneLoads();
        Runtime.Current.Services.SleepTimeout = -1;
        if (Resources.Load("Notification") is { } notification)
        {
            SceneObject.Instantiate(notification, Transform);
        }
    }
}
