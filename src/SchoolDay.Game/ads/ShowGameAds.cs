/*
 * Draws four immediate-mode buttons on every update and turns a press straight into an ad request
 * or a scene load. It keeps no state, so activating or deactivating its object is enough to show
 * or hide the set.
 */
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>The ad test screen's buttons for the game's ad requests.</summary>
public sealed class ShowGameAds : Component
{
    protected override void OnUpdate()
    {
        // Buttons are 70 high and start 75 apart, leaving a gap of 5.
        if (ImmediateGui.Button(new ScreenRect(700, 150, 500, 70), "Show_Ads"))
        {
            AddsCalling.Show_Ads();
        }

        if (ImmediateGui.Button(new ScreenRect(700, 225, 500, 70), "Show_Rewarded_Ads"))
        {
            AddsCalling.Show_Rewarded_Ads();
        }

        if (ImmediateGui.Button(new ScreenRect(700, 300, 500, 70), "Show_Amazon_Ads"))
        {
            AddsCalling.Amazon_Show_Ads();
        }

        if (ImmediateGui.Button(new ScreenRect(700, 375, 500, 70), "Load_FB_Native_Scene"))
        {
            AdTestScreens.LoadNativeAdScene();
        }
    }
}
