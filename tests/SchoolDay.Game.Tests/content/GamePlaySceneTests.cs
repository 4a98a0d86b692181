using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class GamePlaySceneTests
{
    const int DayLength = 16;

    public static TheoryData<int> EveryActivity => [.. Enumerable.Range(0, DayLength)];

    /// <summary>Plays one activity the way a player does: walk into its marked place, press the action button, press next.</summary>
    [Theory]
    [MemberData(nameof(EveryActivity))]
    public void Each_activity_completes_through_its_volume_and_button_and_next_leads_on(int index)
    {
        using var game = new GamePlayHost(activity: index, cash: 30);
        var activity = game.Day.currentActivity!;
        var goal = activity.GetComponentInChildren<TriggerEvents>(includeInactive: true)!;
        var action = goal.GetComponent<ButtonEventsAssign>()!.Button!;
        Assert.True(game.Host.RunUntil(() => goal.SceneObject.ActiveSelf, 1f), "the goal is never armed");
        Assert.False(action.SceneObject.ActiveSelf);

        game.Host.RunSeconds(0.3f);
        AssertFacing(game.Controller.Player.Transform, goal.Transform.Position);
        var guide = game.Controller.Player.GetComponentInChildren<GoalGuide>()!.Arrow;
        var way = Flat(goal.Transform.Position - guide.Transform.Position);
        Assert.True(way.Length() > GoalGuide.CloseEnough || !guide.ActiveSelf, "the guide stays at the goal");
        Assert.True(way.Length() <= GoalGuide.InSight || guide.ActiveSelf, "a far goal has no guide");
        Assert.True(!guide.ActiveSelf || Vector3.Dot(Vector3.Normalize(way), guide.Transform.Forward) > 0.99f, "the guide points elsewhere");
        game.Controller.Player.Transform.Position = goal.Transform.Position;
        Assert.True(game.Host.RunUntil(() => action.SceneObject.ActiveSelf, 1f), "walking in offers no button");
        Assert.False(guide.ActiveSelf);
        game.Tap(action);

        var panel = game.Hud.ActivityCompletePanel;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("$" + activity.Cash, game.Hud.ActivityCompleteCashTxt.Value);
        var headline = panel.GetComponent<CompletionHeading>()!;
        Assert.Equal(index == DayLength - 1 ? ("Day complete", "New day") : ("Well done!", "Next"), (headline.Heading.Value, headline.NextCaption.Value));
        Assert.Equal(30 + activity.Cash, game.Stored("Cash"));
        Assert.True(Log.Contains(activity.Name + " Activity Completed"));

        var controller = game.Controller;
        game.Tap(game.ButtonNamed("Next"));
        Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "next never reloads the scene");
        game.Host.RunFrames(2);

        var following = (index + 1) % DayLength;
        Assert.Equal(following, game.Stored("Activity"));
        Assert.Equal(30 + activity.Cash, game.Stored("Cash"));
        Assert.Same(game.Day.Activity[following].GetComponent<Activity>(), game.Day.currentActivity);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    /// <summary>She starts turned towards where the activity happens, so the camera behind her shows it.</summary>
    static void AssertFacing(Transform girl, Vector3 goal)
    {
        var towards = Flat(goal - girl.Position);
        if (towards.Length() > 0.5f)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(towards), girl.Forward) > 0.9f, $"facing {girl.Forward}, goal lies {towards}");
        }
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    [Fact]
    public void The_action_button_and_next_answer_the_keyboard_too()
    {
        using var game = new GamePlayHost(activity: 1);
        var goal = game.Day.currentActivity!.GetComponentInChildren<TriggerEvents>(includeInactive: true)!;
        Assert.True(game.Host.RunUntil(() => goal.SceneObject.ActiveSelf, 1f));
        game.Controller.Player.Transform.Position = goal.Transform.Position;
        var action = goal.GetComponent<ButtonEventsAssign>()!.Button!;
        Assert.True(game.Host.RunUntil(() => action.SceneObject.ActiveSelf, 1f));

        game.PressKey(KeyCode.E);
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        var controller = game.Controller;
        game.PressKey(KeyCode.Enter);

        Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "Enter never leads on");
        Assert.Equal(2, game.Stored("Activity"));
    }

    [Fact]
    public void The_day_runs_in_order_from_seven_in_the_morning_to_ten_at_night()
    {
        using var game = new GamePlayHost();

        var names = game.Day.Activity.Select(a => a.Name).ToArray();
        var clock = game.Day.Activity.Select(a => a.GetComponent<Activity>()!.Time).ToArray();

        Assert.Equal(
            ["Wake Up", "Brush Teeth", "Get Dressed", "Breakfast", "Ride To School", "Reception Room", "Greeting", "Computer Lab",
             "Puzzle Class", "Clean The Ground", "Cafe Lunch", "Scavenger Hunt", "Tag Game", "Mall Billing", "Dinner", "Sleep"],
            names);
        Assert.Equal("7:00 AM", clock[0]);
        Assert.Equal("10:00 PM", clock[^1]);
        Assert.All(game.Day.Activity, a => Assert.NotNull(a.GetComponent<Activity>()!.timesetting));
    }

    [Fact]
    public void The_double_reward_button_pays_the_reward_again()
    {
        using var game = new GamePlayHost(activity: 9, cash: 0);
        var reward = game.Day.currentActivity!.Cash;
        game.Day.currentActivity.ActivityComplete();

        game.Tap(game.ButtonNamed("DoubleReward"));

        Assert.Equal("$" + (2 * reward), game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(2 * reward, game.Stored("Cash"));
    }

    [Fact]
    public void Every_binding_of_every_scene_resolves()
    {
        var scenes = GameScenes.Create();
        foreach (var scene in scenes.Entries)
        {
            using var host = new HeadlessHost(scenes);
            Assert.True(host.Load(scene.Name), scene.Name);
            host.RunFrames(3);
            Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
        }
    }
}
