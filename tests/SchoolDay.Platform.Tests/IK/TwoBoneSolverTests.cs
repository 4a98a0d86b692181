/*
 * Checks the two-bone solver on a bare chain of three transforms, then hand targets and foot
 * grounding on a built humanoid. The solver tests call Solve directly and need no frames. The
 * humanoid tests run frames, since the animated pose comes first and the corrections are applied
 * on top of it. They compare bone positions with and without a correction to show its effect.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.IK;

public sealed class TwoBoneSolverTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a chain hanging straight down from the origin, with bones of 0.3 and 0.25. The bend
    /// is an angle in radians about X at the middle joint, and 0 leaves the chain straight.
    /// </summary>
    static (Transform A, Transform B, Transform C) Chain(float bend)
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b", a).Transform;
        var c = new SceneObject("c", b).Transform;
        b.LocalPosition = new Vector3(0f, -0.3f, 0f);
        c.LocalPosition = new Vector3(0f, -0.25f, 0f);
        b.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bend);
        return (a, b, c);
    }

    /// <summary>
    /// With these bones the end can get from 0.05 to 0.55 away from the root. The goals lie within
    /// that, at about 0.37 or, in the third case, 0.1, which needs a tight fold.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, -0.3f, 0.1f)]
    [InlineData(0.3f, -0.1f, -0.2f, 0.3f)]
    [InlineData(0f, 0f, -0.1f, 0f)]
    [InlineData(1f, 0.3f, 0.2f, -0.1f)]
    public void A_reachable_goal_is_reached_with_the_bone_lengths_kept(float bend, float x, float y, float z)
    {
        var (a, b, c) = Chain(bend);
        var goal = new Vector3(x, y, z);
        TwoBoneSolver.Solve(a, b, c, goal, Vector3.UnitZ);
        Assert.True(Vector3.Distance(c.Position, goal) < 1e-3f, $"end at {c.Position}");
        // The lengths are checked apart from the goal, because moving a joint instead of rotating
        // it could also reach the goal.
        Assert.Equal(0.3f, Vector3.Distance(a.Position, b.Position), 4);
        Assert.Equal(0.25f, Vector3.Distance(b.Position, c.Position), 4);
    }

    [Fact]
    public void An_out_of_reach_goal_stretches_the_chain_straight_towards_it()
    {
        var (a, b, c) = Chain(0.5f);
        TwoBoneSolver.Solve(a, b, c, new Vector3(0f, 0f, 2f), Vector3.UnitZ);
        // The goal is 2 away but the bones add up to 0.55, so the end stops at that distance on
        // the same line.
        Assert.True(Vector3.Distance(c.Position, new Vector3(0f, 0f, 0.55f)) < 1e-3f, $"end at {c.Position}");
    }

    [Fact]
    public void A_straight_chain_bends_towards_the_pole()
    {
        var (a, b, c) = Chain(0f);
        // A straight chain has no bend direction of its own, so the pole decides. Reaching 0.4
        // with these bones pushes the middle joint about 0.19 off the line, well over the 0.05
        // asked for.
        TwoBoneSolver.Solve(a, b, c, new Vector3(0f, -0.4f, 0f), Vector3.UnitZ);
        Assert.True(b.Position.Z > 0.05f, $"knee at {b.Position}");
    }

    [Fact]
    public void Hand_effectors_pull_the_animated_hands_to_their_targets_by_weight()
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var rig = girl.GetComponent<HumanoidRig>()!;
        var ik = girl.AddComponent<FullBodyIK>();
        var target = new SceneObject("cup").Transform;
        target.Position = new Vector3(0.25f, 1.1f, 0.3f);
        // One frame without a target gives the purely animated hand position that later checks
        // compare with.
        host.RunFrames(1);
        var animated = rig[HumanBone.RightHand]!.Position;
        ik.RightHand.Target = target;
        ik.RightHand.PositionWeight = 1f;
        host.RunFrames(1);
        Assert.True(Vector3.Distance(rig[HumanBone.RightHand]!.Position, target.Position) < 0.01f);
        var left = rig[HumanBone.LeftHand]!.Position;
        // The left hand's X is mirrored and compared with the right hand's earlier place. This
        // relies on the pose being nearly symmetric, hence the 2 cm tolerance.
        Assert.True(Vector3.Distance(animated, left with { X = -left.X }) < 0.02f, "the other hand keeps its animated place");
        ik.RightHand.PositionWeight = 0.5f;
        host.RunFrames(1);
        var halfway = Vector3.Distance(rig[HumanBone.RightHand]!.Position, target.Position);
        // At half weight the hand must be at least 5 cm from the target and at least 5 cm nearer
        // to it than the animated hand was.
        Assert.InRange(halfway, 0.05f, Vector3.Distance(animated, target.Position) - 0.05f);
    }

    [Fact]
    public void Foot_grounding_lifts_a_foot_the_pose_would_sink_and_can_be_switched_off()
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        var rig = girl.GetComponent<HumanoidRig>()!;
        var animator = girl.GetComponent<Animator>()!;
        var grounding = girl.AddComponent<FootGrounding>();
        var sink = new AnimatorController("sink");
        // The pose lowers the hips by up to 0.08 times p and sets no leg bend, so the feet go down
        // with the body unless something lifts them.
        sink.AddState("Crouch", new AnimationClip("stiff crouch", 1f) { Pose = (p, w) => w.Hips(0f, -0.08f * p, 0f) });
        animator.Controller = sink;
        var lowest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            lowest = MathF.Min(lowest, MathF.Min(rig[HumanBone.LeftFoot]!.Position.Y, rig[HumanBone.RightFoot]!.Position.Y));
        }

        // The lowest ankle over 60 frames is used because the sinking varies through the clip, and
        // one frame could miss the deepest point.
        Assert.True(lowest >= grounding.AnkleHeight - 1e-3f, $"lowest ankle {lowest}");
        grounding.Enabled = false;
        lowest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            lowest = MathF.Min(lowest, rig[HumanBone.LeftFoot]!.Position.Y);
        }

        // Without grounding the same pose must sink over 1 cm below the ankle height, which shows
        // that the first check wasn't met by the pose alone.
        Assert.True(lowest < grounding.AnkleHeight - 0.01f, $"lowest ankle {lowest}");
    }
}
