using SchoolDay.Game.Content.Gameplay;

namespace SchoolDay.Game.Tests.Player;

public sealed class ActivitiesOnFootTests
{
    public static TheoryData<int> Activities => [.. Enumerable.Range(0, DayPlan.Activities.Count)];

    /// <summary>Every walk of every activity can be made on the stick, from where she starts to where the next thing happens.</summary>
    [Theory]
    [MemberData(nameof(Activities))]
    public void The_girl_plays_each_activity_on_foot(int activity)
    {
        using var game = new GamePlayHost(activity);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(DayPlan.Activities.Count, game.Day.Activities.Transform.ChildCount);

        ScriptedDay.Play(game, onFoot: true);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
    }
}
