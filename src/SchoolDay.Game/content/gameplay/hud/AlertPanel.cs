/*
 * Builds the alert inside a dimmed modal and hands the modal, its message label and its action
 * button to UIManager's fields, so the alert can be filled and shown from there without searching
 * the scene. Both buttons play the click sound and switch the modal off, so either one dismisses
 * the alert. Build leaves the modal inactive, and nothing shows until it is activated.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The alert: a message in the caller's colour, an optional action button and a close button.</summary>
internal static class AlertPanel
{
    public static void Build(Canvas canvas, UIManager ui, AudioManager audio)
    {
        var modal = Ui.Dim(canvas, "AlertPanel");
        ui.AlertPanel = modal.SceneObject;
        var panel = Ui.Panel(modal, "Panel", new(760f, AlertFit.WithAction));
        modal.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        Badge(panel);
        ui.AlertMsgText = Ui.Label(panel, "Message", "", UiStyle.Heading * 0.8f, new(660f, 150f), new(0f, 140f), Anchors.Top);
        ui.AlertMsgText.SceneObject.AddComponent<ReadableMessage>();

        var action = HudParts.Localized(Ui.Button(panel, "Action", "OK", new(300f, UiStyle.ButtonHeight), new(0f, -56f), Anchors.Bottom));
        ui.AlertPanelActionButton = action;
        // AlertFit looks at the action button on each late update, so hiding that button is enough
        // to shrink the panel from 440 to 330; the height given to the panel above is only its
        // starting value.
        var fit = modal.SceneObject.AddComponent<AlertFit>();
        fit.Panel = panel.RectTransform;
        fit.Action = action.SceneObject;
        action.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        action.OnClick.Bind(modal.SceneObject, nameof(SceneObject.SetActive), false);
        HudParts.Key(action, KeyCode.Enter);

        var close = Ui.Button(panel, "Close", "X", new(72f, 72f), new(-20f, 20f), Anchors.TopRight, ButtonStyle.Secondary);
        close.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        close.OnClick.Bind(modal.SceneObject, nameof(SceneObject.SetActive), false);
        HudParts.Key(close, KeyCode.Escape);
        modal.SceneObject.SetActive(false);
    }

    /// <summary>A round sunflower "!" over the message, so the panel reads as a notice at a glance.</summary>
    static void Badge(Image panel)
    {
        var badge = Ui.Image(panel, "Badge", UiStyle.Sunflower, new(96f, 96f), new(0f, 36f), Anchors.Top);
        // Half of the 96 side, which turns the square into a circle.
        badge.CornerRadius = 48f;
        badge.RaycastTarget = false;
        Ui.Label(badge, "Mark", "!", UiStyle.Heading);
    }
}
