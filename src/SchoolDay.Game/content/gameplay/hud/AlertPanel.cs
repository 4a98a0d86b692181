using SchoolDay.Game.Core;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The alert: a message in the caller's colour, an optional action button and a close button.</summary>
internal static class AlertPanel
{
    public static void Build(Canvas canvas, UIManager ui, AudioManager audio)
    {
        var modal = Ui.Dim(canvas, "AlertPanel");
        ui.AlertPanel = modal.SceneObject;
        var panel = Ui.Panel(modal, "Panel", new(760f, 420f));
        modal.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        ui.AlertMsgText = Ui.Label(panel, "Message", "", UiStyle.Body, new(660f, 180f), new(0f, 70f), Anchors.Top);

        var action = HudParts.Localized(Ui.Button(panel, "Action", "OK", new(300f, UiStyle.ButtonHeight), new(0f, -56f), Anchors.Bottom));
        ui.AlertPanelActionButton = action;
        action.OnClick.Bind(audio, "buttonClick");
        action.OnClick.Bind(modal.SceneObject, "SetActive", false);

        var close = Ui.Button(panel, "Close", "X", new(72f, 72f), new(-20f, 20f), Anchors.TopRight, ButtonStyle.Secondary);
        close.OnClick.Bind(audio, "buttonClick");
        close.OnClick.Bind(modal.SceneObject, "SetActive", false);
        modal.SceneObject.SetActive(false);
    }
}
