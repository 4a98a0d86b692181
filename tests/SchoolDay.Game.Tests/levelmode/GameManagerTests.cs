/*
 * Starts levels through LevelRig, which takes the stored level, car, timer and further store
 * values, then calls the game manager's methods and checks its panels, clock, sound and store.
 * Level indexes run from 0 to 11, while titles and log lines count from 1. A scene load replaces
 * GameManager.instance and rig.Game follows it, so tests that leave a level keep the old manager
 * in a local and compare.
 */
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Tests.LevelMode;

public sealed class GameManagerTests
{
    /// <summary>
    /// Seconds are rounded to a whole number before they are split into minutes, so 59.7 becomes 60
    /// and reads 1:00, not 0:60. Anything below zero reads 0:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "1:15")]
    [InlineData(9.6f, "0:10")]
    [InlineData(59.7f, "1:00")]
    [InlineData(65f, "1:05")]
    [InlineData(600f, "10:00")]
    [InlineData(0.2f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void The_countdown_reads_whole_minutes_and_two_digit_seconds(float seconds, string shown) =>
        Assert.Equal(shown, CountdownText.Of(seconds));

    [Fact]
    public void The_first_frame_puts_the_chosen_character_at_the_start_and_switches_only_that_level_on()
    {
        using var rig = new LevelRig(level: 3, cars: 1, timer: 75.4f);
        var game = rig.Game;

        Assert.Same(game.players[1], game.player);
        Assert.True(game.player.SceneObject.ActiveSelf);
        Assert.False(game.players[0].SceneObject.ActiveSelf);
        // The level node's first child marks where the player starts; its second, checked below,
        // is what the arrow points at.
        Assert.Equal(rig.Node.GetChild(0).Position, game.player.Position);
        Assert.Equal([3], Enumerable.Range(0, 12).Where(i => game.levels.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal([3], Enumerable.Range(0, 12).Where(i => game.FloorPaths.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(("Mission 4", "Do errand 4"), (game.MissionBrief.Value, game.BriefText.Value));
        Assert.True(game.MissionAnim.GetBool("MissionAnim"));
        Assert.Same(rig.Node.GetChild(1), ArrowLookAt.instance!.Target);
        Assert.Equal("1:15", game.timertxt.Value);
        Assert.Equal(75.4f, game.moretimer);
        Assert.True(Log.Contains("Screen: Level 4 Started"));
    }

    /// <summary>
    /// With twelve levels and two characters, 15 becomes 11 and 5 becomes 1, while negative values
    /// become 0. The corrected level is also written back to the store.
    /// </summary>
    [Theory]
    [InlineData(15, 5, 11, 1)]
    [InlineData(-2, -1, 0, 0)]
    public void Stored_indexes_outside_the_scenes_lists_are_brought_into_range_with_a_warning(int level, int cars, int playedLevel, int playedCar)
    {
        using var rig = new LevelRig(level: level, cars: cars);

        Assert.Equal((playedLevel, playedLevel), (rig.Game.currentLevel, rig.Stored("CurentLevel")));
        Assert.Same(rig.Game.players[playedCar], rig.Game.player);
        Assert.True(rig.Node.SceneObject.ActiveSelf);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.StartsWith($"Stored \"CurentLevel\" {level} ", StringComparison.Ordinal));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.StartsWith($"Stored \"Cars\" {cars} ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_store_holds_400_after_the_first_win_and_a_second_end_in_the_same_load_pays_nothing()
    {
        using var rig = new LevelRig(level: 0);

        rig.Game.LevelCompletefunction();
        Assert.Equal(400, rig.Stored("Cash"));
        Assert.True(rig.Game.gameWinDailog.SceneObject.ActiveSelf);
        // The second call in the same load must leave the cash at 400, so a level that ends twice
        // is paid once.
        rig.Game.LevelCompletefunction();
        Assert.Equal(400, rig.Stored("Cash"));
        Assert.Equal(1, rig.Stored("UnlockedLevel"));

        var first = rig.Game;
        rig.Game.Next();
        // Next loads the level only after a wait, so the test runs until a new manager has taken
        // over. That win adds 200, half of the first, which makes 600.
        Assert.True(rig.Host.RunUntil(() => GameManager.instance != first, 3f));
        rig.Host.RunFrames(1);
        rig.Game.LevelCompletefunction();
        Assert.Equal((600, 1, 2), (rig.Stored("Cash"), rig.Stored("CurentLevel"), rig.Stored("UnlockedLevel")));
    }

    /// <summary>
    /// Winning level 3 with 7 unlocked changes nothing, winning 7 unlocks 8, and 11 is the ceiling.
    /// Cash goes from 50 to 250 in each row.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 7)]
    [InlineData(7, 7, 8)]
    [InlineData(11, 11, 11)]
    public void Only_a_win_at_the_newest_level_unlocks_one_more_and_never_past_the_last(int level, int unlocked, int after)
    {
        using var rig = new LevelRig(level, 0, 60f, ("UnlockedLevel", unlocked), ("Cash", 50));

        rig.Game.LevelCompletefunction();

        Assert.Equal((after, 250), (rig.Stored("UnlockedLevel"), rig.Stored("Cash")));
    }

    /// <summary>
    /// Unlike a win, a skip counts up from the newest unlocked level whichever one is played:
    /// skipping 3 with 7 unlocked leads to level 4 and unlocks 8. Both numbers stop at 11.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 4, 8)]
    [InlineData(10, 11, 11, 11)]
    [InlineData(11, 11, 11, 11)]
    public void A_skip_moves_on_at_once_and_unlocks_whatever_was_unlocked_but_never_past_the_last(int level, int unlocked, int next, int after)
    {
        using var rig = new LevelRig(level, 0, 60f, ("UnlockedLevel", unlocked));
        var skipped = rig.Game;

        rig.Game.SkipOpen();
        rig.Host.RunFrames(1);

        Assert.NotSame(skipped, GameManager.instance);
        Assert.Equal((next, after), (rig.Stored("CurentLevel"), rig.Stored("UnlockedLevel")));
        Assert.Equal(next, rig.Game.currentLevel);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(Log.Contains($"Screen: Level {level + 1} Skipped"));
    }

    [Fact]
    public void The_last_level_offers_no_skip_and_no_next_and_next_plays_it_again_after_the_loading_wait()
    {
        using var rig = new LevelRig(level: 11);
        Assert.False(rig.Game.skipBtn.ActiveSelf);

        rig.Game.LevelCompletefunction();
        Assert.False(rig.Game.nextbtn.ActiveSelf);
        var won = rig.Game;
        won.Next();
        Assert.True(won.loading.SceneObject.ActiveSelf);
        // The old manager is still there at 2.4 seconds and replaced by 2.6, which brackets the
        // loading wait.
        rig.Host.RunSeconds(2.4f);
        Assert.Same(won, GameManager.instance);
        rig.Host.RunSeconds(0.2f);

        Assert.NotSame(won, GameManager.instance);
        Assert.Equal(11, rig.Stored("CurentLevel"));
    }

    [Fact]
    public void Pause_holds_the_countdown_and_the_game_over_state_lets_it_creep()
    {
        using var rig = new LevelRig(timer: 60f);
        rig.Host.RunSeconds(1f);
        var left = rig.Game.Timer;

        rig.Game.Pause();
        rig.Host.RunSeconds(3f);
        // Compared without a tolerance: a pause must take nothing at all off the countdown.
        Assert.Equal(left, rig.Game.Timer);
        Assert.Equal(0f, AudioListener.Volume);
        rig.Game.Resume();
        rig.Host.RunSeconds(1f);
        Assert.Equal(left - 1f, rig.Game.Timer, 0.05f);

        left = rig.Game.Timer;
        rig.Game.GameOver();
        rig.Host.RunSeconds(10f);
        // Game over slows the clock to 0.001 instead of stopping it, so ten seconds of running
        // take only 0.01 off the timer.
        Assert.Equal(left - 0.01f, rig.Game.Timer, 0.002f);
    }

    [Fact]
    public void A_win_stops_the_countdown_so_it_never_turns_into_a_time_out()
    {
        using var rig = new LevelRig(timer: 5f);
        rig.Host.RunSeconds(1f);
        rig.Game.LevelCompletefunction();
        var left = rig.Game.Timer;

        // About four seconds were left at the win, so eight more would have run the countdown out
        // had it kept going.
        rig.Host.RunSeconds(8f);

        Assert.Equal(left, rig.Game.Timer);
        Assert.False(rig.Game.gameOverDailog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Time_runs_out_once_extra_time_is_offered_once_and_asking_again_goes_straight_to_game_over()
    {
        using var rig = new LevelRig(timer: 3f);
        var game = rig.Game;
        rig.Host.RunFrames(2);
        Assert.True(game.more.ActiveSelf);
        Assert.False(game.moretimesound.ActiveSelf);

        Assert.True(rig.Host.RunUntil(() => game.gameOverDailog.SceneObject.ActiveSelf, 4f));
        // Gameover is false once time has run out and true again after extra time is accepted,
        // when the countdown is running.
        Assert.Equal((CountdownText.TimeOut, 0f, false), (game.timertxt.Value, game.Timer, game.Gameover));
        Assert.Equal((0f, 0.001f), (AudioListener.Volume, Clock.TimeScale));

        game.ExtraTimeFunction();
        Assert.True(game.ExtraTimePanel.SceneObject.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
        game.ExtraTimeYes();
        Assert.False(game.ExtraTimePanel.SceneObject.ActiveSelf || game.gameOverDailog.SceneObject.ActiveSelf || game.more.ActiveSelf);
        // Accepting gives back the level's full starting time, here 3 seconds, along with normal
        // sound and speed.
        Assert.Equal((3f, true, 1f, 1f), (game.Timer, game.Gameover, AudioListener.Volume, Clock.TimeScale));
        Assert.True(Log.Contains("Screen: Extra Time 1 Clicked"));

        Assert.True(rig.Host.RunUntil(() => game.gameOverDailog.SceneObject.ActiveSelf, 4f));
        // The dialog is closed by hand, so that seeing it open again shows that the refused
        // request itself brought it back.
        game.gameOverDailog.SceneObject.SetActive(false);
        game.ExtraTimeFunction();
        Assert.False(game.ExtraTimePanel.SceneObject.ActiveSelf);
        Assert.True(game.gameOverDailog.SceneObject.ActiveSelf);
        Assert.Equal(0.001f, Clock.TimeScale);
    }

    [Fact]
    public void The_quiz_level_starts_with_the_character_camera_and_controls_off_and_shows_the_quiz_four_seconds_in()
    {
        using var rig = new LevelRig(level: 2);
        var game = rig.Game;

        Assert.False(game.player.SceneObject.ActiveSelf);
        Assert.False(game.PlayerCam.ActiveSelf);
        // Only the third control stays enabled while the quiz level keeps the character and her
        // camera off.
        Assert.Equal([false, false, true], game.PlayerControls.Select(c => c.Enabled));
        rig.Host.RunSeconds(3.9f);
        Assert.False(game.QuizPanel.SceneObject.ActiveSelf);
        rig.Host.RunSeconds(0.2f);
        Assert.True(game.QuizPanel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Index 7 is the level shown as Level 8; its neighbour 6 shows that the corridor otherwise
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(6, true)]
    public void Only_level_8_clears_the_corridor(int level, bool corridor)
    {
        using var rig = new LevelRig(level: level);
        Assert.Equal(corridor, rig.Game.CorridorChilds.ActiveSelf);
    }

    [Fact]
    public void The_run_button_sets_running_for_1_and_0_and_ignores_anything_else()
    {
        using var rig = new LevelRig();
        var game = rig.Game;

        game.RunBtnFun(1);
        // The 2 comes while running is on, so a value that is not ignored and switched it off
        // would be caught by the next line.
        game.RunBtnFun(2);
        Assert.True(game.anim.GetBool("Running"));
        game.RunBtnFun(0);
        Assert.False(game.anim.GetBool("Running"));
    }

    [Fact]
    public void A_scene_that_cannot_be_opened_leaves_the_level_running_without_the_loading_screen()
    {
        using var rig = new LevelRig(level: 5, menu: false);
        var game = rig.Game;

        game.Menu();
        // Long enough for the loading wait to end and the load to fail, after which the same
        // manager must carry on at normal speed.
        rig.Host.RunSeconds(2.7f);

        Assert.Same(game, GameManager.instance);
        Assert.False(game.loading.SceneObject.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
    }
}
