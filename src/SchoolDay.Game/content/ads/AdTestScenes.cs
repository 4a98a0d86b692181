/*
 * Assembles two screens in code. Each builder places the ad objects and client, draws the shared
 * backdrop, then adds its own controls: BuildTest connects admobdemo to two button-set objects,
 * and BuildNative binds a Next button to its controller.
 */
using System.Numerics;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Ads;

/// <summary>
/// The ad test screens. No menu leads here: they are opened with --scene by whoever checks the ad
/// client, and the player never meets them.
/// </summary>
public static class AdTestScenes
{
    public static void BuildTest()
    {
        AdsBootstrap.PlaceWithClient();
        Backdrop("Ad Test");
        var demo = new SceneObject("admobdemo").AddComponent<admobdemo>();
        demo.ShowGameAds = new SceneObject("ShowGameAds");
        demo.ShowGameAds.AddComponent<ShowGameAds>();
        demo.ShowIndieAds = new SceneObject("ShowIndieAds");
        demo.ShowIndieAds.AddComponent<ShowIndieAds>();
        // Only the game set is active at first, since both occupy the same part of the screen;
        // from here admobdemo swaps them.
        demo.ShowIndieAds.SetActive(false);
    }

    public static void BuildNative()
    {
        AdsBootstrap.PlaceWithClient();
        var canvas = Backdrop("Native Ad Test");
        // Relies on Backdrop having put an Image under the canvas. The controller and the Next
        // button both go on the one found.
        var panel = canvas.GetComponentInChildren<Image>()!;
        var controller = panel.SceneObject.AddComponent<NativeAdsController>();
        var next = Ui.Button(panel, "Next", "Next", new Vector2(320, UiStyle.ButtonHeight), new Vector2(0, -40), Anchors.Bottom);
        next.OnClick.Bind(controller, nameof(NativeAdsController.NextScene));
    }

    static Canvas Backdrop(string title)
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Image(canvas, "Background", Color.FromHex("#DDEFFF"));
        var panel = Ui.Panel(canvas, "Panel", new Vector2(900, 400), new Vector2(0, -120), Anchors.Center);
        Ui.Label(panel, "Title", title, UiStyle.Heading, new Vector2(820, 100), new Vector2(0, 40), Anchors.Top);
        return canvas;
    }
}
