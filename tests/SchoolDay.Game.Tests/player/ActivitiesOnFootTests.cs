using System.Numerics;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Players;

public sealed class ActivitiesOnFootTests
{
    const int DayLength = 16;

    public static TheoryData<int> Activities => [.. Enumerable.Range(0, DayLength)];

    [Theory]
    [MemberData(nameof(Activities))]
    public void The_girl_walks_from_each_activitys_start_into_its_marked_volume(int activity)
    {
        using var game = new GamePlayHost(activity);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(DayLength, game.Day.Activities.Transform.ChildCount);
        var girl = game.Controller.Player.Transform;
        var goal = game.Day.currentActivity!.Transform.Find("Goal")!;
        var action = game.ButtonNamed("ActionButton").SceneObject;
        var guide = new SceneObject("Guide").AddComponent<NavigationAgent>();
        guide.UpdatePosition = false;
        guide.Warp(girl.Position);
        Assert.True(guide.SetDestination(goal.Position));

        var stick = new StickDriver(game.Host, girl);
        foreach (var corner in guide.Corners.Skip(1))
        {
            stick.WalkTo(StickDriver.Flat(corner), arrived: () => action.ActiveSelf);
        }

        Assert.True(action.ActiveSelf, $"no action button at {girl.Position}, goal {goal.Position}");
    }
}
