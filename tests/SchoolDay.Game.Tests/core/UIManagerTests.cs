using System.Collections;
using SchoolDay.Game.Content;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Core;

public sealed class UIManagerTests
{
    [Fact]
    public void Double_reward_shows_twice_the_reward_and_pays_it_again_on_every_press()
    {
        using var game = new GamePlayHost(cash: 0);

        game.Hud.ActivityComplete(100);
        Assert.Equal("$100", game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(100, game.Stored("Cash"));

        game.Hud.TwoXCash();
        Assert.Equal("$200", game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(200, game.Stored("Cash"));
        game.Hud.TwoXCash();
        Assert.Equal("$200", game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(300, game.Stored("Cash"));
    }

    [Fact]
    public void An_alert_without_an_action_keeps_the_listeners_of_the_last_one_given()
    {
        using var game = new GamePlayHost();
        var bought = 0;
        var button = game.Hud.AlertPanelActionButton;

        game.Hud.Msg("Not Enough Cash", Color.Red, true, null);
        Assert.True(game.Hud.AlertPanel.ActiveSelf);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(Color.Red, game.Hud.AlertMsgText.Color);

        game.Hud.Msg("Buy this?", Color.White, false, () => bought++);
        game.Hud.Msg("Really buy this?", Color.White, false, null);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal("Really buy this?", game.Hud.AlertMsgText.Value);

        game.Tap(button);
        Assert.Equal(1, bought);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Driving_swaps_the_walking_controls_for_the_driving_ones(bool drive, bool walking, bool driving)
    {
        using var game = new GamePlayHost();

        game.Hud.Drive(drive);

        Assert.All(game.Hud.PlayerControls, c => Assert.Equal(walking, c.ActiveSelf));
        Assert.All(game.Hud.CarControls, c => Assert.Equal(driving, c.ActiveSelf));
    }

    [Fact]
    public void Losing_the_network_loads_the_splash_once_behind_the_loading_panel()
    {
        using var game = new GamePlayHost();
        game.Host.Services.IsInternetReachable = false;

        game.Host.RunFrames(5);

        Assert.True(game.Hud.load);
        Assert.True(game.Hud.Loading.ActiveSelf);
        Assert.Single(Log.Captured, l => l.Text.Contains("'Splash'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Pausing_without_network_quits(bool online, bool quits)
    {
        using var game = new GamePlayHost();
        game.Host.Services.IsInternetReachable = online;
        game.Hud.load = true;

        game.Host.Runtime.SetPaused(true);

        Assert.Equal(quits, game.Host.Services.QuitRequested);
    }

    [Fact]
    public void Loading_shows_the_progress_as_a_fraction_of_nine_tenths()
    {
        var scenes = GameScenes.Create().Add("Slow", SlowScene);
        using var game = new GamePlayHost(scenes: scenes);

        game.Hud.SceneLoad("Slow");
        game.Host.RunFrames(2);
        Assert.Equal(0.5f, game.Hud.LoadingSlider.Value, 3);
        Assert.Equal("50%", game.Hud.LoadingText.Value);

        game.Host.RunFrames(1);
        Assert.Equal(1f, game.Hud.LoadingSlider.Value, 3);
        Assert.Equal("100%", game.Hud.LoadingText.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_help_panel_flags_are_opposites(bool show)
    {
        using var game = new GamePlayHost();

        game.Hud.showInfo(show);

        var animator = game.Hud.infoPanel.GetComponent<Animator>()!;
        Assert.Equal(show, animator.GetBool("Open"));
        Assert.Equal(!show, animator.GetBool("Close"));
    }

    [Fact]
    public void A_help_sentence_opens_the_panel_with_the_whole_sentence()
    {
        using var game = new GamePlayHost(activity: 4);

        game.Host.RunFrames(2);

        Assert.True(game.Hud.infoPanel.ActiveSelf);
        Assert.Equal(game.Day.currentActivity!.GetComponentInChildren<Strings>(includeInactive: true)!.helpSentence, game.Hud.infoText.Value);
    }

    static IEnumerable SlowScene()
    {
        yield return 0.5f;
        yield return 1f;
        yield return 1f;
    }
}
