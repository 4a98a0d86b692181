/*
 * Tests the stored cash: writing to it, deducting from it and asking whether there is enough.
 * Amounts are seeded through GamePlayHost and read back from the store, so the tests see what is
 * kept and not just what is shown.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Core;

public sealed class SaveManagerTests
{
    [Theory]
    [InlineData(400, 150, 550)]
    [InlineData(400, -150, 250)]
    public void Writing_cash_adds_to_the_stored_amount_and_refreshes_the_texts(int stored, int written, int expected)
    {
        using var game = new GamePlayHost(cash: stored);
        var save = SaveManager.Instance!;

        // The setter adds its value to the stored amount instead of replacing it: 400 and then
        // -150 gives 250. Assigning the same value twice therefore counts twice.
        save.Cash = written;

        Assert.Equal(expected, game.Stored("Cash"));
        Assert.All(save.Cashtxt, t => Assert.Equal("$" + expected, t.Value));
    }

    [Fact]
    public void Deducting_lowers_the_stored_cash()
    {
        using var game = new GamePlayHost(cash: 250);

        SaveManager.Instance!.deductCash(100);

        Assert.Equal(150, game.Stored("Cash"));
    }

    [Fact]
    public void Too_little_cash_shows_the_red_alert_without_its_action_and_takes_nothing()
    {
        using var game = new GamePlayHost(cash: 250);
        var save = SaveManager.Instance!;

        // Having exactly the price is enough, and a check that succeeds must leave the alert
        // closed.
        Assert.True(save.HaveCash(250));
        Assert.False(game.Hud.AlertPanel.ActiveSelf);

        // A failed check opens the alert by itself, so callers need not; it takes no cash either
        // way.
        Assert.False(save.HaveCash(300));
        Assert.True(game.Hud.AlertPanel.ActiveSelf);
        Assert.Equal("Not Enough Cash", game.Hud.AlertMsgText.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), game.Hud.AlertMsgText.Color);
        Assert.False(game.Hud.AlertPanelActionButton.SceneObject.ActiveSelf);
        Assert.Equal(250, game.Stored("Cash"));
    }
}
