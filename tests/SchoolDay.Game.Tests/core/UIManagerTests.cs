/*
 * Tests the HUD: rewards, alerts, driving controls, help, scene loads and their failures. Most
 * load tests swap in their own scene table, built from the iterators at the end, whose yields
 * stretch a load over several frames or break it halfway. The HUD's load flag ties these together:
 * it is true while a load runs, turns other loads away, and must fall back to false when a load
 * fails. Frames are run by hand, so each check sits at a known point of the load.
 */
using System.Collections;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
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

        // Each press pays the reward of 100 again, but the text is worked out from the reward and
        // not from the text before it, so it stays at $200.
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

        // With true as the third argument the action button is hidden; the later calls pass false
        // and it shows, even when the action is null.
        game.Hud.Msg("Not Enough Cash", Color.Red, true, null);
        Assert.True(game.Hud.AlertPanel.ActiveSelf);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(Color.Red, game.Hud.AlertMsgText.Color);

        game.Hud.Msg("Buy this?", Color.White, false, () => bought++);
        game.Hud.Msg("Really buy this?", Color.White, false, null);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal("Really buy this?", game.Hud.AlertMsgText.Value);

        // One tap must buy once: the null action neither removed the earlier listener nor added
        // another.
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
    public void Losing_the_network_loads_the_splash_behind_the_loading_panel()
    {
        using var game = new GamePlayHost();
        game.Host.Services.IsInternetReachable = false;

        // A single frame is enough to notice the loss and raise the panel; the splash itself comes
        // in later.
        game.Host.RunFrames(1);
        Assert.True(game.Hud.load);
        Assert.True(game.Hud.Loading.ActiveSelf);

        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.Loader.CurrentName == "Splash", 1f), "the splash never comes in");
    }

    /// <summary>A load that can't be made ends: the panel goes, the alert says so, the loader's one error stands alone, and the buttons work again.</summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Broken")]
    public void A_scene_that_cant_be_opened_ends_the_load_with_a_message(string scene)
    {
        // Broken is in the table and fails while it is being built, while Nowhere is not in it at
        // all. Both must end in the same state.
        using var game = new GamePlayHost(scenes: GameScenes.Create().Add("Broken", BrokenScene));

        game.Hud.SceneLoad(scene);
        game.Host.RunFrames(5);

        AssertLoadFailedOnce(game);
        // A load flag left true would turn this call away, so its being true again after the
        // failure shows that loading still works.
        game.Hud.SceneLoad("GamePlay");
        Assert.True(game.Hud.load, "a later load is refused");
    }

    /// <summary>Offline with no splash to go to: one try per loss of the network, no retry every frame, and the activity goes on.</summary>
    [Fact]
    public void Losing_the_network_with_no_splash_leaves_her_playing_with_a_message()
    {
        // The table holds just the activity scene, so the load of the splash must fail.
        using var game = new GamePlayHost(activity: 1, scenes: new SceneTable().Add(GamePlayScene.Name, GamePlayScene.Build));
        game.Host.Services.IsInternetReachable = false;

        // Thirty frames offline would give up to thirty errors if the load were tried again each
        // frame; the helper below accepts exactly one.
        game.Host.RunFrames(30);

        AssertLoadFailedOnce(game);
        Assert.Equal("GamePlay", game.Host.Runtime.Loader.CurrentName);
        game.Tap(game.ButtonNamed("Close"));
        ScriptedDay.Play(game);
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);

        // Coming back online for two frames arms the check again, so the second loss adds one more
        // error and makes two in all.
        game.Host.Services.IsInternetReachable = true;
        game.Host.RunFrames(2);
        game.Host.Services.IsInternetReachable = false;
        game.Host.RunFrames(2);
        Assert.Equal(2, Log.Captured.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// Expects a single error in the whole captured log, so call it before a test causes a second
    /// one.
    /// </summary>
    static void AssertLoadFailedOnce(GamePlayHost game)
    {
        Assert.False(game.Hud.Loading.ActiveSelf, "the loading panel stays up");
        Assert.False(game.Hud.load);
        Assert.True(game.Hud.AlertPanel.ActiveSelf, "no message");
        Assert.Equal("Sorry, that screen couldn't be opened", game.Hud.AlertMsgText.Value);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
    }

    /// <summary>Enter is live under the loading panel: a second Next while the first one's load runs must not skip an activity.</summary>
    [Fact]
    public void Two_next_presses_in_one_load_move_on_by_one_activity()
    {
        var scenes = new SceneTable().Add(GamePlayScene.Name, SlowGamePlay);
        using var game = new GamePlayHost(activity: 3, scenes: scenes);
        game.Day.currentActivity!.ActivityComplete();
        // The reloaded scene has the same name, so a new controller instance is the sign that the
        // load is done.
        var controller = game.Controller;

        game.Tap(game.ButtonNamed("Next"));
        Assert.True(game.Hud.Loading.ActiveSelf);
        // The load is still under way here. If this press counted too, the stored index would go
        // from 3 to 5 instead of 4.
        game.PressKey(KeyCode.Enter);

        Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "next never reloads the scene");
        Assert.Equal(4, game.Stored("Activity"));
    }

    [Theory]
    [InlineData(nameof(UIManager.next))]
    [InlineData(nameof(UIManager.SceneLoad))]
    [InlineData(nameof(UIManager.LevelLoadOfEpisode2))]
    public void A_load_under_way_turns_away_every_other_load(string second)
    {
        using var game = new GamePlayHost(activity: 3, scenes: GameScenes.Create().Add("Slow", SlowScene));
        // A known level number, so that a refused call which still wrote to the store would be
        // caught by the last check, as would a changed activity.
        game.Host.Store.SetInt("CurentLevel", 5);
        game.Hud.SceneLoad("Slow");

        // The methods differ in their parameters, so each name is turned into a call without
        // arguments.
        Action call = second switch
        {
            nameof(UIManager.next) => game.Hud.next,
            nameof(UIManager.SceneLoad) => () => game.Hud.SceneLoad("Game Play"),
            _ => game.Hud.LevelLoadOfEpisode2,
        };
        call();
        game.Host.RunFrames(5);

        Assert.Equal("Slow", game.Host.Runtime.Loader.CurrentName);
        Assert.Equal((3, 5), (game.Stored("Activity"), game.Stored("CurentLevel")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Pausing_without_network_quits(bool online, bool quits)
    {
        using var game = new GamePlayHost();
        game.Host.Services.IsInternetReachable = online;
        // Offline, the quit must come even while a load is marked as under way.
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
        // Two frames reach the scene's first yield, 0.5, shown as 50%; one more reaches the yield
        // of 1, shown as 100%.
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

        // Both animator flags must be written on each call: showing gives Open true and Close
        // false, hiding the reverse.
        var animator = game.Hud.infoPanel.GetComponent<Animator>()!;
        Assert.Equal(show, animator.GetBool("Open"));
        Assert.Equal(!show, animator.GetBool("Close"));
    }

    [Fact]
    public void A_help_sentence_opens_the_panel_with_the_whole_sentence()
    {
        using var game = new GamePlayHost(activity: 4);

        // After two frames the text must already equal the full sentence, so it can't be spelled
        // out letter by letter.
        game.Host.RunFrames(2);

        Assert.True(game.Hud.infoPanel.ActiveSelf);
        Assert.Equal(game.Day.currentActivity!.GetComponentInChildren<Strings>(includeInactive: true)!.helpSentence, game.Hud.infoText.Value);
    }

    /// <summary>
    /// An iterator's body runs only as it is stepped through, so the exception comes in the middle
    /// of a load, after progress has been reported, and not when the scene is added to the table.
    /// </summary>
    static IEnumerable BrokenScene()
    {
        yield return 0.5f;
        throw new InvalidOperationException("bad content");
    }

    /// <summary>The activity scene, built over a few frames so a load of it is still under way after a tap.</summary>
    static IEnumerable SlowGamePlay()
    {
        for (var i = 0; i < 6; i++)
        {
            yield return i / 6f;
        }

        // The yields report 0 to 5/6, and the scene is built only once all six have been taken.
        GamePlayScene.Build();
    }

    /// <summary>
    /// The second yield of 1 keeps the load open for another step after full progress, so a test
    /// can still read the loading panel.
    /// </summary>
    static IEnumerable SlowScene()
    {
        yield return 0.5f;
        yield return 1f;
        yield return 1f;
    }
}
