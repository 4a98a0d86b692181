/*
 * Builds the loading screen hidden and returns the pieces a menu needs to show it and report
 * progress; nothing here moves the bar or changes the text.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The menus' loading screen: the logo small on navy, "Loading", and the progress as a bar, a percentage, or both.</summary>
internal static class MenuLoadingPanel
{
    /// <summary>
    /// Slider is null when Build was called with slider false; Percent is there in both cases.
    /// </summary>
    public sealed record Parts(SceneObject Panel, Slider? Slider, Text Percent);

    public static Parts Build(Component canvas, bool slider = true)
    {
        var screen = Ui.Image(canvas, "Loading", UiStyle.Navy);
        TitleLogo.Build(screen, new Vector2(0f, 150f), Anchors.Top, 0.7f);
        var title = MenuParts.Term(screen, "Title", "Loading", UiStyle.Heading, new Vector2(900f, 90f), new Vector2(0f, 90f));
        title.Color = Color.White;
        Slider? bar = null;
        if (slider)
        {
            bar = UiControls.Slider(screen, "LoadingSlider", new Vector2(900f, 44f), new Vector2(0f, 190f));
            // The bar only displays progress, so the player must not be able to drag it.
            bar.Interactable = false;
        }

        // With a bar the percentage is a white caption under it at y 270; alone it moves up to
        // 210, larger and in sunflower.
        var percent = Ui.Label(screen, "Percent", "0%", slider ? UiStyle.Body : UiStyle.Heading * 1.4f, new Vector2(400f, 100f), new Vector2(0f, slider ? 270f : 210f));
        percent.Color = slider ? Color.White : UiStyle.Sunflower;
        screen.SceneObject.SetActive(false);
        return new Parts(screen.SceneObject, bar, percent);
    }
}
