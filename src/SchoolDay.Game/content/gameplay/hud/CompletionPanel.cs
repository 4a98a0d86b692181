/*
 * Builds the completion panel inside a dimmed modal, gives the modal and the cash label to
 * UIManager and leaves the modal inactive. CompletionHeading and Confetti sit on the modal itself,
 * so activating it rewrites the captions, makes the reward button pressable and launches a burst.
 * What the two buttons do beyond the click sound lies in UIManager's TwoXCash and next.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The panel an activity's completion brings up: heading, reward, double reward and next.</summary>
internal static class CompletionPanel
{
    public static void Build(Canvas canvas, UIManager ui, AudioManager audio)
    {
        var modal = Ui.Dim(canvas, "ActivityCompletePanel");
        ui.ActivityCompletePanel = modal.SceneObject;
        var panel = Ui.Panel(modal, "Panel", new(820f, 560f));
        modal.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        modal.SceneObject.AddComponent<Confetti>();

        var heading = Ui.Label(panel, "Heading", CompletionHeading.ActivityDone, UiStyle.Heading, new(740f, 80f), new(0f, 48f), Anchors.Top);
        var headline = modal.SceneObject.AddComponent<CompletionHeading>();
        headline.Heading = heading;
        var caption = HudParts.Localized(Ui.Label(panel, "Reward", "Reward", UiStyle.Small, new(600f, 44f), new(0f, 150f), Anchors.Top));
        caption.Color = UiStyle.Navy.WithAlpha(0.7f);

        var row = Ui.Element(panel, "RewardRow", new(380f, 110f), new(0f, 200f), Anchors.Top);
        HudParts.Coin(row, 90f, new(10f, 0f), Anchors.Left);
        ui.ActivityCompleteCashTxt = Ui.Label(row, "RewardCash", "$0", UiStyle.Heading * 1.2f, new(260f, 100f), default, Anchors.Right);

        var twice = HudParts.Localized(Ui.Button(panel, "DoubleReward", "2x Reward", new(340f, UiStyle.ButtonHeight), new(-190f, -56f), Anchors.Bottom, ButtonStyle.Secondary));
        twice.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        twice.OnClick.Bind(ui, nameof(UIManager.TwoXCash));
        // Bound after TwoXCash, so the payment comes before the button is disabled.
        twice.OnClick.Bind(headline, nameof(CompletionHeading.RewardTaken));
        headline.DoubleReward = twice;
        // Not passed through HudParts.Localized as the reward button is, because CompletionHeading
        // writes this caption already translated, and as "New day" after the last activity.
        var next = Ui.Button(panel, "Next", "Next", new(340f, UiStyle.ButtonHeight), new(190f, -56f), Anchors.Bottom);
        next.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        next.OnClick.Bind(ui, nameof(UIManager.next));
        // the arrows or Tab reach 2x Reward too; Enter presses the one in focus, Next unless moved
        modal.SceneObject.AddComponent<KeyboardNavigation>().FirstFocus = next;
        // CompletionHeading uses Heading, DoubleReward and NextCaption without a null check when
        // the panel is enabled, so a new caption or button there must be assigned before the panel
        // is shown.
        headline.NextCaption = next.GetComponentInChildren<Text>()!;
        modal.SceneObject.SetActive(false);
    }
}
