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
        Offline(screen);
        screen.SceneObject.SetActive(false);
    }

    /// <summary>Why the bar stands still when the network is gone, in the game's yellow under the percentage.</summary>
    static void Offline(Image screen)
    {
        var note = Ui.Element(screen, "Offline", new(1200f, 160f), new(0f, 230f));
        var heading = HudParts.Localized(Ui.Label(note, "Heading", "No internet connection", UiStyle.Heading, new(1200f, 80f), default, Anchors.Top));
        heading.Color = UiStyle.Sunflower;
        var advice = HudParts.Localized(Ui.Label(note, "Advice", "Connect to the internet to go on playing", UiStyle.Body, new(1200f, 60f), default, Anchors.Bottom));
        advice.Color = Color.White;
        screen.SceneObject.AddComponent<OfflineNote>().Note = note.SceneObject;
    }
}
