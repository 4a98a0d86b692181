/*
 * Plays the day's activities in a headless game and checks what is paid, stored, shown and loaded
 * afterwards. Each GamePlayHost starts at a chosen activity and cash; ScriptedDay or a direct call
 * to ActivityComplete brings it to the completion panel, where the test taps or presses keys.
 * Expected values mostly come from DayPlan, so they follow the plan when it changes. Progress
 * crosses a scene load in the stored "Activity" and "Cash" values, and a new GameManager2.Instance
 * is the sign that the load has happened. Two further tests guard the plan's step kinds and the
 * bindings of the registered scenes.
 */
using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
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
    static int DayLength => DayPlan.Activities.Count;

    /// <summary>
    /// Yields the indices from 0 to Count - 1, so an activity added to the plan gets its own test
    /// case with no change here.
    /// </summary>
    public static TheoryData<int> EveryActivity => [.. Enumerable.Range(0, DayPlan.Activities.Count)];

    /// <summary>Plays one activity the way a player does, every step of its road in order, then presses next.</summary>
    [Theory]
    [MemberData(nameof(EveryActivity))]
    public void Each_activity_is_played_through_its_steps_and_next_leads_on(int index)
    {
        // what the activity's own payments take comes on top, so its reward shows in what is left
        var spent = DayPlan.Activities[index].Steps.OfType<Pay>().Sum(p => p.Price);
        // The prices are added so that the payments bring the balance back to 30. With prices of
        // 12 in total she starts with 42, pays down to 30 and must end at 30 plus the activity's
        // Cash.
        using var game = new GamePlayHost(activity: index, cash: 30 + spent);
        // Kept from before the reload, because currentActivity is a different object afterwards
        // while the reward of this one is still compared then.
        var activity = game.Day.currentActivity!;
        game.Host.RunSeconds(0.3f);
        // FindIndex gives -1 for an activity without a walk, and the facing check is then left out
        // because there is no goal to face.
        var firstWalk = DayPlan.Activities[index].Steps.ToList().FindIndex(s => s is WalkTo);
        if (firstWalk >= 0)
        {
            // The step's object is looked up by the name DayBuilder gives to that position in the
            // plan, so the plan's index and the built scene have to agree.
            AssertFacing(game.Controller.Player.Transform, activity.Transform.Find(DayBuilder.StepName(firstWalk))!.Find("Goal")!.Position);
        }

        ScriptedDay.Play(game);

        var panel = game.Hud.ActivityCompletePanel;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("$" + activity.Cash, game.Hud.ActivityCompleteCashTxt.Value);
        var headline = panel.GetComponent<CompletionHeading>()!;
        Assert.Equal(index == DayLength - 1 ? ("Day complete", "New day") : ("Well done!", "Next"), (headline.Heading.Value, headline.NextCaption.Value));
        Assert.Equal(30 + activity.Cash, game.Stored("Cash"));
        Assert.True(Log.Contains(activity.Name + " Activity Completed"));

        // The old controller is held for comparison: the load counts as done once an instance
        // exists and is another object. The null pattern covers the moments between scenes when
        // there is none.
        var controller = game.Controller;
        game.Tap(game.ButtonNamed("Next"));
        Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "next never reloads the scene");
        game.Host.RunFrames(2);

        // The remainder leads from the last activity back to the first: in a day of 15, index 14
        // gives 15 % 15 = 0.
        var following = (index + 1) % DayLength;
        Assert.Equal(following, game.Stored("Activity"));
        Assert.Equal(30 + activity.Cash, game.Stored("Cash"));
        Assert.Same(game.Day.Activity[following].GetComponent<Activity>(), game.Day.currentActivity);
        // Checked last so that errors logged during play, the reload or the new scene's first
        // frames count too.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    /// <summary>She starts turned towards where the activity happens, so the camera behind her shows it.</summary>
    static void AssertFacing(Transform girl, Vector3 goal)
    {
        // Height is dropped on the goal's side, since the goal and her own origin may lie at
        // different levels and she turns on the ground.
        var towards = Flat(goal - girl.Position);
        // Within half a metre the direction says little, and normalizing a zero vector would give
        // NaN, which fails the comparison below.
        if (towards.Length() > 0.5f)
        {
            // The dot product of two unit vectors is the cosine of the angle between them, so 0.9
            // allows about 26 degrees off the goal.
            Assert.True(Vector3.Dot(Vector3.Normalize(towards), girl.Forward) > 0.9f, $"facing {girl.Forward}, goal lies {towards}");
        }
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    [Fact]
    public void The_action_button_and_next_answer_the_keyboard_too()
    {
        // Takes the first activity with a Press step. The last assertion expects index + 1 without
        // wrapping, so that activity must not be the last of the day.
        var index = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is Press));
        using var game = new GamePlayHost(activity: index);

        ScriptedDay.Play(game, byKeys: true);
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);

        // the pressed spot is finished: walking out and back in offers nothing, and E pays nothing more
        var paid = game.Stored("Cash");
        // Inactive objects are searched as well, so the spot is found even if finishing it has
        // hidden it.
        var spot = game.Day.currentActivity!.GetComponentInChildren<ButtonEventsAssign>(includeInactive: true)!.Transform.Position;
        var girl = game.Controller.Player.Transform;
        // Time has to pass after each move: two position changes with no frame between them would
        // never be seen as leaving and entering again.
        girl.Position = spot + new Vector3(5f, 0f, 0f);
        game.Host.RunSeconds(0.5f);
        girl.Position = spot;
        game.Host.RunSeconds(0.5f);
        var action = game.Day.currentActivity!.GetComponentInChildren<ButtonEventsAssign>(includeInactive: true)!.Button!;
        Assert.False(action.SceneObject.ActiveSelf, "a finished spot offers the button again");
        game.PressKey(KeyCode.E);
        Assert.Equal(paid, game.Stored("Cash"));

        var controller = game.Controller;
        game.PressKey(KeyCode.Enter);

        Assert.True(game.Host.RunUntil(() => GameManager2.Instance is { } c && c != controller, 5f), "Enter never leads on");
        Assert.Equal(index + 1, game.Stored("Activity"));
    }

    [Fact]
    public void The_day_runs_in_order_from_seven_in_the_morning_to_ten_at_night()
    {
        // Names and times are read from the built scene and compared in sequence, so a swapped
        // pair fails even when the set of activities is right.
        using var game = new GamePlayHost();

        var names = game.Day.Activity.Select(a => a.Name).ToArray();
        var clock = game.Day.Activity.Select(a => a.GetComponent<Activity>()!.Time).ToArray();

        Assert.Equal(DayPlan.Activities.Select(a => a.Name), names);
        Assert.Equal(DayPlan.Activities.Select(a => a.Time), clock);
        Assert.Equal("7:00 AM", clock[0]);
        Assert.Equal("10:00 PM", clock[^1]);
        Assert.All(game.Day.Activity, a => Assert.NotNull(a.GetComponent<Activity>()!.timesetting));
    }

    /// <summary>Tapped, or reached from the keyboard: the focus starts on Next, an arrow moves it over, Enter presses it and not Next.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_double_reward_button_pays_the_reward_again(bool keyboard)
    {
        // With no cash at the start and no steps played, the balance is the reward alone. A reward
        // of 20 must therefore end as "$40" on the panel and 40 in the store.
        using var game = new GamePlayHost(activity: 9, cash: 0);
        var reward = game.Day.currentActivity!.Cash;
        game.Day.currentActivity.ActivityComplete();
        game.Host.RunFrames(2);

        if (keyboard)
        {
            Assert.Equal("Next", Platform.UI.KeyboardNavigation.Focused?.Name);
            game.PressKey(KeyCode.LeftArrow);
            Assert.Equal("DoubleReward", Platform.UI.KeyboardNavigation.Focused?.Name);
            game.PressKey(KeyCode.Enter);
        }
        else
        {
            game.Tap(game.ButtonNamed("DoubleReward"));
        }

        Assert.Equal("$" + (2 * reward), game.Hud.ActivityCompleteCashTxt.Value);
        Assert.Equal(2 * reward, game.Stored("Cash"));
        // The extra second would let a wrongly triggered Next take effect; the stored activity
        // staying at 9 shows that it was not pressed.
        game.Host.RunSeconds(1f);
        Assert.Equal(9, game.Stored("Activity"));
    }

    /// <summary>Every kind of step is on the day's road, so the scene check below resolves its bindings, and the scripted day can play it.</summary>
    [Fact]
    public void Every_kind_of_step_is_used_by_the_day_and_played_by_the_scripted_day()
    {
        // Reflection collects the concrete subclasses of ActivityStep from its own assembly, so a
        // newly written step fails here until the plan uses it and ScriptedDay can play it.
        var kinds = typeof(ActivityStep).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(ActivityStep)) && !t.IsAbstract).ToList();
        var used = DayPlan.Activities.SelectMany(a => a.Steps).Select(s => s.GetType()).ToHashSet();

        // Assert.All passes on an empty list, so this keeps the two checks below from succeeding
        // with nothing to check.
        Assert.NotEmpty(kinds);
        Assert.All(kinds, k => Assert.True(used.Contains(k), $"no activity of the day has a {k.Name} step"));
        Assert.All(kinds, k => Assert.True(ScriptedDay.Plays(k), $"the scripted day has no routine for {k.Name}"));
    }

    [Fact]
    public void Every_binding_of_every_scene_resolves()
    {
        var scenes = GameScenes.Create();
        foreach (var scene in scenes.Entries)
        {
            // Declared inside the loop, the host is disposed at the end of each pass, before the
            // next scene gets its own.
            using var host = new HeadlessHost(scenes);
            Assert.True(host.Load(scene.Name), scene.Name);
            host.RunFrames(3);
            Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
        }
    }
}
