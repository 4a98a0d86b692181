using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Player;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class TapTaskDayTests
{
    [Fact]
    public void A_tap_task_played_on_the_space_bar_ends_with_her_standing_free_and_no_jump_saved_up()
    {
        var index = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is TapTask));
        using var game = new GamePlayHost(activity: index);
        var girl = game.Controller.Player;

        ScriptedDay.Play(game, byKeys: true);
        game.Host.RunFrames(2);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.True(girl.GetComponent<PlayerInput>()!.CanControl);
        Assert.False(girl.GetBool("Action"));
        Assert.Equal(1f, girl.Speed);
    }
}
