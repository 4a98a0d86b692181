/*
 * Plays the day in a single host from activity 0 to the last, watching the cutscenes in one case
 * and skipping them in the other. Each turn lets ScriptedDay finish the stored activity, taps Next
 * and waits for the reloaded scene before the next turn begins.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;

namespace SchoolDay.Game.Tests.Story;

public sealed class CutsceneDayTests
{
    /// <summary>The whole day in one run, every cutscene watched to its end or skipped, the hunt and tag included, and the day still ends.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_day_plays_through_every_cutscene_watched_or_skipped_and_still_finishes(bool skip)
    {
        using var game = new GamePlayHost(activity: 0);
        var played = new List<Cutscene>();
        for (var index = 0; index < DayPlan.Activities.Count; index++)
        {
            Assert.Equal(index, game.Stored("Activity"));
            ScriptedDay.Play(game, skip: skip);
            played.AddRange(DayPlan.Activities[index].Steps.OfType<PlayCutscene>().Select(s => s.Which));
            Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf, $"{DayPlan.Activities[index].Name} never completes");
            var controller = game.Controller;
            game.Tap(game.ButtonNamed("Next"));
            // A GameManager2 other than the one kept above is the sign that the scene was
            // reloaded.
            Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "next never reloads the scene");
            game.Host.RunFrames(2);
        }

        // Next on the last activity wraps the stored number round to the first.
        Assert.Equal(0, game.Stored("Activity"));
        // Sorted on both sides, so order is free, but a cutscene used by no activity, or by two,
        // fails.
        Assert.Equal(Enum.GetValues<Cutscene>().Order(), played.Order());
    }
}
