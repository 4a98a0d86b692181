/*
 * Checks how the day picks, shows, unlocks and completes activities. Each test builds its own
 * GamePlayHost, which seeds the store and plays the day up to a current activity; the test then
 * calls the day or that activity directly and reads the results back from the store, the HUD and
 * the captured log. Timed effects need the host's clock to be run by hand, so the order of calls
 * and RunSeconds or RunFrames matters.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Game.Tests.Core;

public sealed class ActivityManagerTests
{
    [Fact]
    public void Only_the_stored_activity_is_shown()
    {
        using var game = new GamePlayHost(activity: 1);

        var shown = game.Day.Activity.Where(a => a.ActiveSelf).ToArray();

        Assert.Equal([game.Day.Activity[1]], shown);
        Assert.Same(game.Day.Activity[1].GetComponent<Activity>(), game.Day.currentActivity);
    }

    /// <summary>
    /// The three rows pin both ends of the range: 99 and 16 fall back to 15, the last index, and -3
    /// rises to 0. Stored reads the key back, so the corrected index must also be written to the
    /// store, not just used for the showing.
    /// </summary>
    [Theory]
    [InlineData(99, 15)]
    [InlineData(16, 15)]
    [InlineData(-3, 0)]
    public void A_stored_index_outside_the_day_plays_the_nearest_activity_with_a_warning(int stored, int played)
    {
        using var game = new GamePlayHost(activity: stored);

        Assert.Equal(played, game.Stored("Activity"));
        Assert.Same(game.Day.Activity[played].GetComponent<Activity>(), game.Day.currentActivity);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains($"Stored activity {stored}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The frontier is the highest unlocked index. Playing 4 with 4 unlocked raises it to 5, while
    /// replaying 3 leaves it at 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(3, 4, 4)]
    public void Unlocking_raises_the_frontier_only_when_it_is_played(int activity, int unlocked, int expected)
    {
        using var game = new GamePlayHost(activity: activity);
        game.Host.Store.SetInt("UnlockActivity", unlocked);

        game.Day.NexActivityUnlock();

        Assert.Equal(expected, game.Stored("UnlockActivity"));
    }

    [Fact]
    public void Unlocking_an_index_stores_it_without_changing_the_shown_activity()
    {
        using var game = new GamePlayHost(activity: 2);

        game.Day.NexActivityUnlock(7);

        Assert.Equal(7, game.Stored("Activity"));
        Assert.True(game.Day.Activity[2].ActiveSelf);
        Assert.False(game.Day.Activity[7].ActiveSelf);
    }

    [Fact]
    public void Completing_twice_pays_twice_shows_the_reward_and_unlocks_the_next_activity_once()
    {
        using var game = new GamePlayHost(activity: 11, cash: 5);
        game.Host.Store.SetInt("UnlockActivity", 11);
        var activity = game.Day.currentActivity!;

        // The reward is paid per call, but the unlock happens once: the first call plays index 11
        // at frontier 11 and moves it to 12, and the second finds 11 behind 12.
        activity.ActivityComplete();
        activity.ActivityComplete();

        Assert.Equal(12, game.Stored("UnlockActivity"));
        Assert.Equal(5 + (2 * activity.Cash), game.Stored("Cash"));
        Assert.Equal("$" + activity.Cash, game.Hud.ActivityCompleteCashTxt.Value);
        Assert.True(Log.Contains(activity.Name + " Activity Completed"));
        Assert.True(activity.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Completing_without_a_HUD_pays_nothing_and_says_which_activity()
    {
        using var game = new GamePlayHost(cash: 7);
        var activity = game.Day.currentActivity!;
        // The reward goes through the HUD, so without one the cash stays at 7 and an error names
        // the activity.
        activity.UI = null;

        activity.ActivityComplete();

        Assert.Equal(7, game.Stored("Cash"));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains($"'{activity.Name}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delayed_completion_is_dropped_when_the_activity_is_hidden_first()
    {
        using var game = new GamePlayHost(cash: 0);
        var activity = game.Day.currentActivity!;

        activity.ActivityComplete(2f);
        // Hiding at 1 s comes before the 2 s delay is up; the further 2 s run well past it, so a
        // completion still pending would have paid by then.
        game.Host.RunSeconds(1f);
        activity.SceneObject.SetActive(false);
        game.Host.RunSeconds(2f);

        Assert.Equal(0, game.Stored("Cash"));
    }

    [Fact]
    public void The_start_list_runs_in_a_later_frame_than_the_showing()
    {
        using var game = new GamePlayHost();
        var activity = game.Day.currentActivity!;
        var runs = 0;
        // The listener joins after the host has already shown the activity, so the count covers
        // just the NextActivity call below.
        activity.OnInit.AddListener(() => runs++);

        game.Day.NextActivity();
        Assert.Equal(0, runs);
        game.Host.RunFrames(1);
        Assert.Equal(1, runs);
    }
}
