using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The loading screen: the next scene's progress on a slider and as a percentage.</summary>
internal static class LoadingPanel
{
    public static void Build(Canvas canvas, UIManager ui)
    {
        var screen = Ui.Image(canvas, "Loading", UiStyle.Navy);
        ui.Loading = screen.SceneObject;
        var title = HudParts.Localized(Ui.Label(screen, "Title", "Loading", UiStyle.Heading, new(900f, 90f), new(0f, -110f)));
        title.Color = Color.White;
        ui.LoadingSlider = UiControls.Slider(screen, "LoadingSlider", new(900f, 44f), new(0f, 10f));
        ui.LoadingSlider.Interactable = false;
        ui.LoadingText = Ui.Label(screen, "Percent", "0%", UiStyle.Body, new(300f, 60f), new(0f, 90f));
        ui.LoadingText.Color = Color.White;
        screen.SceneObject.SetActive(false);
    }
}
