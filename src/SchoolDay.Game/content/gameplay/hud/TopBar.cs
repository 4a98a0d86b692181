/*
 * Lays out the badges and the skip button along the top edge, and gives UIManager and SaveManager
 * the texts they hold for the clock and the cash.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>The clock badge at the top, the cash at the top left, skip at the top right.</summary>
internal static class TopBar
{
    public static void Build(Canvas canvas, UIManager ui, SaveManager save, GameManager2 controller)
    {
        var clock = Ui.Panel(canvas, "ClockBadge", new(300f, 84f), new(0f, 24f), Anchors.Top);
        clock.CornerRadius = 42f;
        ui.TimerTxt = Ui.Label(clock, "Clock", "7:00 AM", UiStyle.Heading * 0.8f);

        var cash = Ui.Panel(canvas, "CashBadge", new(300f, 84f), new(24f, 24f), Anchors.TopLeft);
        cash.CornerRadius = 42f;
        HudParts.Coin(cash, 56f, new(16f, 0f), Anchors.Left);
        // The coin spans 16 to 72, so starting at 88 leaves a gap of 16, and a width of 196 leaves
        // 16 at the right edge.
        var amount = Ui.Label(cash, "Cash", "$0", UiStyle.Body, new(196f, 70f), new(88f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        save.Cashtxt = [amount];

        var skip = HudParts.Localized(Ui.Button(canvas, "Skip", "Skip", new(200f, 84f), new(-24f, 24f), Anchors.TopRight, ButtonStyle.Secondary));
        skip.OnClick.Bind(controller, nameof(GameManager2.skip));
    }
}
