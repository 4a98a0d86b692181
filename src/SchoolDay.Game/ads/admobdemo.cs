/*
 * Draws two selector buttons and, on a press, activates one button-set object and deactivates the
 * other. The sets draw themselves from their own updates, so the active state alone decides which
 * one is on screen.
 */
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

#pragma warning disable CS8981 // the name the scenes bind to
/// <summary>Switches the ad test screen between its two button sets; only in the scene named "Test".</summary>
public sealed class admobdemo : Component
#pragma warning restore CS8981
{
    public SceneObject? ShowGameAds;
    public SceneObject? ShowIndieAds;

    protected override void OnUpdate()
    {
        // Returning before the Button calls means neither selector is drawn or pressed in other
        // scenes.
        if (Runtime.Loader.CurrentName != AdTestScreens.TestScene)
        {
            return;
        }

        if (ImmediateGui.Button(new ScreenRect(700, 0, 200, 50), "Show_Game_Ads"))
        {
            ShowGameAds?.SetActive(true);
            ShowIndieAds?.SetActive(false);
        }

        if (ImmediateGui.Button(new ScreenRect(950, 0, 200, 50), "Show_Indie_Ads"))
        {
            ShowIndieAds?.SetActive(true);
            ShowGameAds?.SetActive(false);
        }
    }
}
