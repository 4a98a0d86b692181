/*
 * Draws the in-house button set on every update and acts on a press within the same call. It keeps
 * no state; admobdemo shows or hides the set through its object.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>The ad test screen's buttons for the in-house side.</summary>
public sealed class ShowIndieAds : Component
{
    protected override void OnUpdate()
    {
        _ = ImmediateGui.Button(new ScreenRect(700, 75, 500, 70), "Show_Admob");
        // Same rectangle as Load_FB_Native_Scene in ShowGameAds, so the two sets would overlap if
        // both were active.
        if (ImmediateGui.Button(new ScreenRect(700, 375, 500, 70), "Show_Banners"))
        {
            AddsCalling.Pannels_Banner();
        }

        if (ImmediateGui.Button(new ScreenRect(700, 600, 500, 70), "Show_AdC_Amazon"))
        {
            AddsCalling.Amazon_Show_Ads();
        }

        if (ImmediateGui.Button(new ScreenRect(700, 675, 500, 70), "Load_FB_Native_Scene"))
        {
            AdTestScreens.LoadNativeAdScene();
        }
    }
}
