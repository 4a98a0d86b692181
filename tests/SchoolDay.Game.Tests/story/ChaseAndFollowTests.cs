/*
 * Runs the tag chaser (EnemyController) and the hunt's friend (FollowAi) against the player,
 * checking speeds, animations, catch counts and how tag ends. The tag tests open the activity with
 * a Chase step, and either report catches through the Catch helper, move the girl into the
 * chaser's reach, or let ScriptedDay play the game. Catches add up in the static
 * EnemyController.f_Caughted, which outlives a single game. The friend's test opens the Hunt
 * activity and skips its cutscene before the friend can be measured.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Play;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

/// <summary>The tag game's chaser and the hunt's follower, in the activity scene.</summary>
public sealed class ChaseAndFollowTests
{
    static readonly int TagGame = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is Chase));

    static readonly int ScavengerHunt = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is Hunt));

    /// <summary>Both held still where the distance is exact, so the rule is read at its edge.</summary>
    [Theory]
    [InlineData(9.5f, 2f)]
    [InlineData(10f, 2f)]
    [InlineData(10.5f, 0f)]
    public void The_chaser_runs_while_she_is_within_its_look_radius_and_stands_beyond(float apart, float speed)
    {
        using var game = new GamePlayHost(activity: TagGame);
        var girl = Hold(game.Controller.Player.SceneObject, new Vector3(21f, 0f, 20f));
        // Placed along X only and in half units, which floats hold exactly: 21 + 10.5 = 31.5, so
        // the distance reads back as 10.5 and plain equality works.
        var chaser = Runners.Chaser(PeopleLooks.Classmates[1], new SceneObject("Test").Transform, girl.Position + new Vector3(apart, 0f, 0f), Quaternion.Identity, girl);
        Hold(chaser.SceneObject, chaser.Transform.Position);
        game.Host.RunFrames(2);

        Assert.Equal(apart, Vector3.Distance(girl.Position, chaser.Transform.Position));
        // The edge counts as inside: at 10 the chaser still runs at 2, at 10.5 its speed is 0.
        Assert.Equal(speed, chaser.agent!.Speed);
    }

    [Fact]
    public void Two_catches_only_play_the_catch_the_third_completes_three_seconds_later_and_a_fourth_completes_nothing()
    {
        using var game = new GamePlayHost(activity: TagGame);
        var chaser = Runners.Chaser(PeopleLooks.Classmates[1], new SceneObject("Test").Transform, new Vector3(24f, 0f, 20f), Quaternion.Identity, game.Controller.Player.Transform);
        game.Host.RunFrames(2);
        var caughtAnimations = 0;
        for (var i = 0; i < 2; i++)
        {
            Catch(chaser);
            game.Host.RunFrames(3);
            caughtAnimations += chaser.agent_anim!.CurrentState.Name == "Caught" ? 1 : 0;
        }

        Assert.Equal(2, caughtAnimations);
        Assert.Equal("UseObject", game.Controller.Player.CurrentState.Name);
        // Longer than the three-second delay, so a completion wrongly set off by the first two
        // catches would show by now.
        game.Host.RunSeconds(4f);
        Assert.False(game.Hud.ActivityCompletePanel.ActiveSelf);

        Catch(chaser);
        // The two waits bracket the delay: nothing at 2.9 seconds, the panel open at 3.1.
        game.Host.RunSeconds(2.9f);
        Assert.False(game.Hud.ActivityCompletePanel.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);

        Catch(chaser);
        game.Host.RunSeconds(4f);
        // The fourth catch is still counted, but the single log line shows that completion belongs
        // to the third catch and isn't repeated by later ones.
        Assert.Equal(4, EnemyController.f_Caughted);
        Assert.Single(Log.Captured, l => l.Text == "Tag Game Activity Completed");
    }

    /// <summary>Standing in the chaser's reach is one catch however long it lasts; getting out and back in is the next.</summary>
    [Fact]
    public void One_touch_is_one_catch()
    {
        using var game = new GamePlayHost(activity: TagGame);
        var girl = game.Controller.Player.Transform;
        var chaser = Runners.Chaser(PeopleLooks.Classmates[1], new SceneObject("Test").Transform, new Vector3(24f, 0f, 20f), Quaternion.Identity, girl);
        Runners.Reach(chaser);
        // With no look radius the chaser stays where it is, so only the test's own moves change
        // the distance.
        chaser.lookRadius = 0f;

        // past the start-up reset, which hides and shows her (a new touch, were she in reach)
        game.Host.RunSeconds(0.5f);

        girl.Position = chaser.Transform.Position + new Vector3(0.5f, 0f, 0f);
        game.Host.RunSeconds(2f);
        // Reported again with no escape in between, so the count must stay at 1.
        chaser.OnCaught();
        Assert.Equal(1, EnemyController.f_Caughted);

        // Three units is out of reach, and the half second lets the physics notice the parting
        // before she steps back in.
        girl.Position = chaser.Transform.Position + new Vector3(3f, 0f, 0f);
        game.Host.RunSeconds(0.5f);
        girl.Position = chaser.Transform.Position + new Vector3(0.5f, 0f, 0f);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(2, EnemyController.f_Caughted);
    }

    /// <summary>The catches of a game played earlier in the run are forgotten when tag starts again, so it still ends on its third catch.</summary>
    [Fact]
    public void Tag_played_a_second_time_in_a_run_still_ends()
    {
        using var game = new GamePlayHost(activity: TagGame);
        // Stands for an earlier game that was won. Were the count kept, the next catch would go
        // past CatchesToWin, and a catch past it completes nothing.
        EnemyController.f_Caughted = EnemyController.CatchesToWin;

        ScriptedDay.Play(game);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.Equal(EnemyController.CatchesToWin, EnemyController.f_Caughted);
    }

    [Fact]
    public void The_friend_waits_while_touching_her_walks_on_after_and_walks_by_distance_alone()
    {
        using var game = new GamePlayHost(activity: ScavengerHunt);
        // The hunt opens with a cutscene, and the friend may be inactive until it is over, hence
        // the search that includes inactive objects and the wait after it.
        Assert.True(game.Host.RunUntil(() => TimelineManager.Instance!.playableDirector.IsPlaying, 3f));
        TimelineManager.Instance!.SkipCutscene();
        var friend = SceneObject.FindComponent<FollowAi>(includeInactive: true)!;
        Assert.True(game.Host.RunUntil(() => friend.IsActiveAndEnabled, 2f));
        var girl = game.Controller.Player.Transform;
        var walk = friend.GetComponent<Animator>()!;

        // Half a unit apart they touch, which stops the agent and its walk.
        girl.Position = friend.Transform.Position + new Vector3(0.5f, 0f, 0f);
        game.Host.RunFrames(3);
        Assert.Equal(0f, friend.agent!.Speed);
        Assert.False(walk.GetBool("Walk"));

        // Clear of the touch the agent has its speed back, yet at 1.5 the walk animation stays off
        // and by 2.5 it is on: speed follows the touch, the animation the distance.
        girl.Position = friend.Transform.Position + new Vector3(1.5f, 0f, 0f);
        game.Host.RunFrames(3);
        Assert.Equal(FollowAi.FollowSpeed, friend.agent.Speed);
        Assert.False(walk.GetBool("Walk"));

        girl.Position = friend.Transform.Position + new Vector3(2.5f, 0f, 0f);
        game.Host.RunFrames(2);
        Assert.True(walk.GetBool("Walk"));
    }

    /// <summary>
    /// The escape ends the touch, so that the next call counts as a new catch; OnCaught repeated
    /// without it adds nothing.
    /// </summary>
    static void Catch(EnemyController chaser)
    {
        chaser.OnCaught();
        chaser.OnEscaped();
    }

    /// <summary>
    /// Pins a body in place: kinematic and without velocity, it isn't moved by gravity or
    /// collisions. The object must carry a PhysicsBody.
    /// </summary>
    static Transform Hold(SceneObject body, Vector3 at)
    {
        var physics = body.GetComponent<PhysicsBody>()!;
        physics.IsKinematic = true;
        physics.Velocity = Vector3.Zero;
        body.Transform.Position = at;
        return body.Transform;
    }
}
