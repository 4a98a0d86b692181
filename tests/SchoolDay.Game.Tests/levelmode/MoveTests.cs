/*
 * Drives the walking character of a level through a LevelRig and checks speed, animation, falling
 * and the tutorial balloons. Each test builds its rig before reaching for the static
 * Move.instance, sends input by calling the component directly, then runs simulated time and reads
 * the results.
 */
using System.Numerics;
using SchoolDay.Game.LevelMode;

namespace SchoolDay.Game.Tests.LevelMode;

public sealed class MoveTests
{
    [Theory]
    [InlineData(1f, false, false, 2f, "Walk", true, "WalkCycle")]
    [InlineData(0.5f, false, false, 1f, "Walk", false, "Grounded")]
    [InlineData(1f, true, false, 2f, "HoldWalk", true, "CarryWalk")]
    [InlineData(0f, false, false, 0f, "Walk", false, "Grounded")]
    [InlineData(1f, false, true, 4f, "Walk", true, "RunCycle")]
    [InlineData(0f, false, true, 0f, "Walk", false, "Grounded")]
    public void The_walk_input_moves_the_character_straight_ahead_and_only_a_full_press_walks_or_runs(float input, bool holding, bool run, float metresPerSecond, string flag, bool walking, string state)
    {
        using var rig = new LevelRig(level: 3);
        rig.Game.holding = holding;
        var body = rig.Game.player;
        // A quarter turn about Y points her along +X, so straight-ahead travel shows up in X alone
        // and any sideways drift in Z.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        rig.Host.RunSeconds(0.5f);
        var from = body.Position;

        Move.instance!.PlayerWalk(input);
        rig.Host.RunSeconds(0.5f);
        rig.Game.RunBtnFun(run ? 1 : 0);
        rig.Host.RunSeconds(1.2f);
        var states = new List<string>();
        // The state is sampled on 18 consecutive frames, about 0.3 s, so a flicker between
        // animations fails where a single reading could miss it.
        for (var i = 0; i < 18; i++)
        {
            rig.Host.RunFrames(1);
            states.Add(rig.Game.anim.CurrentState.Name);
        }

        Assert.Equal(walking, rig.Game.anim.GetBool(flag));
        Assert.All(states, s => Assert.Equal(state, s));
        var travel = body.Position - from;
        // The first half second is before the run button, the remaining 1.5 s after it: running
        // gives 0.5 × 2 + 1.5 × 4 = 7 m, a half press 0.5 × 1 + 1.5 × 1 = 2 m.
        Assert.Equal((0.5f * (walking ? 2f : metresPerSecond)) + (1.5f * metresPerSecond), travel.X, 0.1f);
        Assert.Equal(0f, travel.Z, 0.02f);
        Assert.Equal(0f, travel.Y, 0.02f);
    }

    [Fact]
    public void Off_the_ground_the_character_falls_and_on_it_stands_still_even_when_pushed()
    {
        using var rig = new LevelRig();
        var body = rig.Game.player;

        body.Position = new Vector3(0f, 3f, 0f);
        rig.Host.RunSeconds(0.3f);
        Assert.True(body.Position.Y < 2.7f);
        Assert.True(rig.Host.RunUntil(() => Move.instance!.IsGrounded(), 2f));
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(0f, body.Position.Y, 0.05f);

        // Unopposed, this push would carry her 1.5 m in the half second; she must stay within 0.1
        // m.
        Move.instance!.rb.Velocity = new Vector3(3f, 0f, 0f);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(0f, body.Position.X, 0.1f);
    }

    [Fact]
    public void The_first_walk_of_the_tutorial_swaps_its_balloons_and_later_walks_change_none()
    {
        using var rig = new LevelRig(level: 0);
        var game = rig.Game;
        Assert.Equal((true, false, true), (game.Baloon1.ActiveSelf, game.Baloon2.ActiveSelf, game.LeftRightBaloon.ActiveSelf));

        Move.instance!.PlayerWalk(1f);
        Assert.Equal((false, true, true), (game.Baloon1.ActiveSelf, game.Baloon2.ActiveSelf, game.LeftRightBaloon.ActiveSelf));
        // Hidden by hand so that a second walk showing it again would be noticed; the zero input
        // between makes that walk a new press.
        game.Baloon2.SetActive(false);
        Move.instance.PlayerWalk(0f);
        Move.instance.PlayerWalk(1f);
        Assert.False(game.Baloon2.ActiveSelf);
    }

    [Fact]
    public void In_any_other_level_the_first_walk_only_hides_the_turning_balloon()
    {
        using var rig = new LevelRig(level: 6);
        var game = rig.Game;
        game.LeftRightBaloon.SetActive(true);

        Move.instance!.PlayerWalk(1f);
        Assert.Equal((true, false, false), (game.Baloon1.ActiveSelf, game.Baloon2.ActiveSelf, game.LeftRightBaloon.ActiveSelf));
        // Shown again by hand: the second walk must leave it alone, since only the first one hides
        // it.
        game.LeftRightBaloon.SetActive(true);
        Move.instance.PlayerWalk(1f);
        Assert.True(game.LeftRightBaloon.ActiveSelf);
    }
}
