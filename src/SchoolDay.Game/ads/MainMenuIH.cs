/*
 * Instantiates the ad templates when the menu starts and reverses the menu's share of that when it
 * is disabled. Both halves steer by stored flags: IsFamily leaves out the promotion objects, and
 * banner at 0 means the in-house banner's first child is shown here and hidden on leaving. The two
 * static methods switch banners and panels through the same store.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The main menu's ads: on arrival the in-house promotion, the ad client and the in-house banner are
/// made; on leaving, the menu's own promotion goes and the network banner takes over.
/// </summary>
public sealed class MainMenuIH : Component
{
    protected override void OnStart()
    {
        if (AdScenes.IsFirstScene && AdScenes.FirstCanvas() is { } canvas)
        {
            canvas.SortingOrder = 5;
        }

        if (Store.GetInt("IsFamily") == 0)
        {
            Copy("Big");
            Copy("Inhouse_Ads");
            InHouse.SetChildActive(InHouse.Panels, false, 0);
            InHouse.SetChildActive(InHouse.Panels, false, 1);
            InHouse.SetChildActive(InHouse.Panels, true, 2);
        }

        // These two are copied in family builds as well; Ban must exist before the check below can
        // find it.
        Copy("Admob");
        Copy("Ban");
        if (InHouse.Exists(InHouse.Banner) && Store.GetInt("banner") == 0)
        {
            InHouse.SetChildActive(InHouse.Banner, true, 0);
        }

        if (Store.GetInt("AmazonAds") == 1)
        {
            Copy("AdC");
        }
    }

    protected override void OnDisabled()
    {
        banners2();
        Store.SetInt("AppIsOpen", 0);
        AdmobScript.instance?.ShowAdIfAvailable();
        banners();
        if (InHouse.Exists(InHouse.Banner) && Store.GetInt("banner") == 0)
        {
            InHouse.SetChildActive(InHouse.Banner, false, 0);
        }

        // Removed last, since banners2 above still activates a child of Big.
        InHouse.Destroy(InHouse.Big);
        InHouse.Destroy(InHouse.Container);
    }

    /// <summary>
    /// Hides the current banner before requesting the top one; DOYU's timer also calls this to
    /// bring the banner back.
    /// </summary>
    public static void banners()
    {
        AdmobScript.instance?.Hidee();
        AddsCalling.Top_Banner();
        Store.SetInt("Hbanner", 0);
    }

    public static void banners2()
    {
        // NativeAdsController shows the in-house banner on its screens only while POP is 1.
        Store.SetInt("POP", 1);
        Store.SetInt("Hbanner", 0);
        if (Store.GetInt("IsFamily") == 0)
        {
            InHouse.SetChildActive(InHouse.Panels, false, 0);
            InHouse.SetChildActive(InHouse.Panels, false, 1);
            InHouse.SetChildActive(InHouse.Panels, false, 2);
            InHouse.SetChildActive(InHouse.Big, true, 0, 0, 0);
        }
    }

    /// <summary>
    /// A template that can't be loaded is skipped silently, so later steps look the copies up by
    /// name instead of assuming them.
    /// </summary>
    static void Copy(string template)
    {
        if (Resources.Load(template) is { } found)
        {
            SceneObject.Instantiate(found);
        }
    }
}
