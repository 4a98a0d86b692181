using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The help panel under the cash badge: one sentence, slid open and shut by its "Open" and "Close" flags; the button beside the cash brings it back.</summary>
internal static class HelpPanel
{
    public static void Build(Canvas canvas, UIManager ui, AudioManager audio)
    {
        var open = Ui.Button(canvas, "HelpButton", "?", new(84f, 84f), new(340f, 24f), Anchors.TopLeft);
        open.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        open.OnClick.Bind(ui, nameof(UIManager.showInfo), true);

        var panel = Ui.Panel(canvas, "InfoPanel", new(640f, 170f), new(24f, 132f), Anchors.TopLeft);
        ui.infoPanel = panel.SceneObject;
        panel.SceneObject.AddComponent<Animator>().Controller = new AnimatorController("Help panel").Bool("Open", true).Bool("Close");
        panel.SceneObject.AddComponent<HelpPanelSlide>();
        ui.infoText = Ui.Label(panel, "Info", "", UiStyle.Small, new(500f, 140f), new(UiStyle.Padding, 0f), Anchors.Left, TextAlignment.MiddleLeft);

        var hide = Ui.Button(panel, "Hide", "<", new(64f, 64f), new(-20f, 0f), Anchors.Right, ButtonStyle.Secondary);
        hide.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        hide.OnClick.Bind(ui, nameof(UIManager.showInfo), false);
        panel.SceneObject.SetActive(false);
    }
}
