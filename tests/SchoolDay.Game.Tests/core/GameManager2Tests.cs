/*
 * Tests the scene controller: the first frame, hiding the player, counting pick-ups, timed hides,
 * skipping, doubled cash and analytics failures. Each test drives game.Controller and watches the
 * effect elsewhere, in the HUD, the stored cash or the captured log, since the controller passes
 * much of its work on to them. Waits are checked from both sides, just before and just after they
 * should end. The log is shared by the steps of a test, so a check on what was not logged needs it
 * cleared first.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Core;

public sealed class GameManager2Tests
{
    [Fact]
    public void First_frame_starts_the_stored_activity_with_the_cash_shown_and_hides_the_player_briefly()
    {
        using var game = new GamePlayHost(activity: 3, cash: 250);
        var shown = game.Day.currentActivity!;

        Assert.Equal(3, shown.Transform.SiblingIndex);
        Assert.Equal(shown.Time, game.Hud.TimerTxt.Value);
        Assert.Equal("$250", SaveManager.Instance!.Cashtxt[0].Value);
        Assert.Same(SaveManager.Instance, game.Hud.saveManager);
        Assert.False(game.Controller.skipCheck);
        Assert.True(Log.Contains(shown.Name + " Activity Start"));

        // The opening hide must still hold at 0.1 s and be over by 0.25 s.
        game.Host.RunSeconds(0.1f);
        Assert.False(game.Controller.Player.SceneObject.ActiveSelf);
        game.Host.RunSeconds(0.15f);
        Assert.True(game.Controller.Player.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_player_status_reset_keeps_the_player_hidden_for_its_time()
    {
        using var game = new GamePlayHost();
        // Let the opening hide run out first, so that it can't be mistaken for the one asked for
        // below.
        game.Host.RunSeconds(0.5f);
        var player = game.Controller.Player.SceneObject;

        game.Controller.PlayerStatus(2f);
        game.Host.RunSeconds(0.15f);
        Assert.False(player.ActiveSelf);
        // This brings the wait to 2 s exactly, where the player is still hidden; 0.2 s later she
        // is back.
        game.Host.RunSeconds(1.85f);
        Assert.False(player.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(player.ActiveSelf);
    }

    [Fact]
    public void The_eighth_pick_up_shows_the_trail_at_once_and_the_count_outlives_a_reload()
    {
        using var game = new GamePlayHost();
        var trail = new SceneObject("Trail");
        trail.SetActive(false);
        // Seven pick-ups are one short of the threshold, so the first ActiveObject call must leave
        // the trail hidden.
        for (var i = 0; i < 7; i++)
        {
            game.Controller.OffObject(new SceneObject("Book"));
        }

        game.Controller.ActiveObject(trail);
        Assert.False(trail.ActiveSelf);

        game.Controller.OffObject(new SceneObject("Book"));
        game.Controller.ActiveObject(trail);
        Assert.True(trail.ActiveSelf);
        Assert.True(Log.Contains("8"));

        // The reload replaces the scene and its controller. The new controller shows a trail with
        // no further pick-up, so the count can't live in the scene's own objects.
        game.Host.Runtime.Loader.LoadScene("GamePlay");
        game.Host.RunFrames(2);
        var later = new SceneObject("Later trail");
        later.SetActive(false);
        GameManager2.Instance!.ActiveObject(later);
        Assert.True(later.ActiveSelf);
    }

    public static TheoryData<string, float> DelayedHides => new() { { "OffObject", 0.5f }, { "offImage", 5f } };

    /// <summary>A pick-up and the HUD's timed close both hide their object after a wait of running time.</summary>
    [Theory]
    [MemberData(nameof(DelayedHides))]
    public void Delayed_hiding_waits_running_time_and_a_frozen_clock_holds_it(string operation, float delay)
    {
        using var game = new GamePlayHost();
        var thing = new SceneObject("Book");
        game.Controller.SetTimeScale(0f);
        if (operation == "OffObject")
        {
            game.Controller.OffObject(thing);
        }
        else
        {
            game.Hud.offImage(thing);
        }

        // The host runs longer than the whole delay while the time scale is 0, and none of it may
        // count. After the clock is released the full delay is still due: for 0.5 s the object is
        // there at 0.45 s and gone by 0.55 s.
        game.Host.RunSeconds(delay + 1f);
        Assert.True(thing.ActiveSelf);
        game.Controller.SetTimeScale(1f);
        game.Host.RunSeconds(delay - 0.05f);
        Assert.True(thing.ActiveSelf);
        game.Host.RunSeconds(0.1f);
        Assert.False(thing.ActiveSelf);
    }

    [Fact]
    public void Skip_without_network_completes_nothing_but_later_completions_ask_for_the_rewarded_ad()
    {
        using var game = new GamePlayHost(activity: 5, cash: 40);
        game.Host.Services.IsInternetReachable = false;

        // Offline, skip still sets skipCheck and logs the skipped level, but pays nothing and
        // opens no panel.
        game.Controller.skip();

        Assert.True(game.Controller.skipCheck);
        Assert.Equal(40, game.Stored("Cash"));
        Assert.False(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.True(Log.Contains("Screen: Skipped Level # 5"));

        // Drop the messages of the skip itself, so that the two checks below see just what the
        // completion asks for. skipCheck is still true and turns that request to the rewarded ad.
        Log.ClearCaptured();
        game.Day.currentActivity!.ActivityComplete();
        Assert.True(Log.Contains("RewardedVideoCalled"));
        Assert.False(Log.Contains("LevelCompletedAdsCalled"));
    }

    [Fact]
    public void Skip_with_network_pays_the_activity_and_asks_for_the_rewarded_ad()
    {
        using var game = new GamePlayHost(activity: 2);
        var reward = game.Day.currentActivity!.Cash;

        game.Controller.skip();

        Assert.Equal(reward, game.Stored("Cash"));
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.True(Log.Contains("RewardedVideoCalled"));
        Assert.True(Log.Contains("Screen: Skipped Level # 2"));
    }

    [Fact]
    public void DoubleCash_shows_twice_the_amount_and_pays_it_once()
    {
        using var game = new GamePlayHost(cash: 10);
        game.Controller.DoubleXCash = 100;

        // The text shows 2 x 100 while the store gains 100 once: 10 + 100 = 110. The other half is
        // taken to have been paid by the completion, so paying 200 here would pay too much.
        game.Controller.DoubleCash();

        Assert.Equal("$200", game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(110, game.Stored("Cash"));
    }

    [Fact]
    public void A_failing_analytics_call_is_logged_and_play_goes_on()
    {
        using var game = new GamePlayHost();
        // Removing the object at once makes the analytics call fail; the screen name must still
        // reach the log, followed by a warning rather than an exception.
        SceneObject.DestroyNow(SceneObject.Find("GoogleAnalytics"));

        game.Controller.GoogleAnalytic("Menu");

        Assert.True(Log.Contains("Menu"));
        Assert.True(Log.Contains(LogLevel.Warning, "Analytic Error"));
    }
}
