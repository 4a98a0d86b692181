/*
 * Exercises the Animator on a headless host: parameters, transitions, clip events and root motion.
 * Small controllers are built in code, attached to a new SceneObject by Make, and advanced by
 * running frames, after which the state, parameters or transform are read back. TwoStates serves
 * the parameter and transition tests, and Mover serves those on root motion. Components nested in
 * the class receive clip events or take over the root displacement.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A leaves for B on the trigger, with a zero fade so the change completes at once. B has no
    /// way out, which lets a test hold the trigger unconsumed there.
    /// </summary>
    static AnimatorController TwoStates()
    {
        var c = new AnimatorController("Test").Trigger("Go").Bool("Flag").Float("Speed");
        c.AddState("A", new AnimationClip("a", 1f)).To("B").When("Go").Fade(0f);
        c.AddState("B", new AnimationClip("b", 1f));
        return c;
    }

    /// <summary>
    /// Assigns the controller after the animator is on its object, so parameters set by a test
    /// afterwards belong to that controller.
    /// </summary>
    static Animator Make(AnimatorController controller, string name = "actor")
    {
        var obj = new SceneObject(name);
        var a = obj.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.3f, 1f / 30f)]
    public void A_damped_float_approaches_its_target_without_overshooting(float damp, float dt)
    {
        var a = Make(TwoStates());
        var values = new List<float>();
        for (var t = 0f; t < 2f; t += dt)
        {
            a.SetFloat("Speed", 1f, damp, dt);
            values.Add(a.GetFloat("Speed"));
        }

        // The first step must move, yet cover no more than half the way.
        Assert.InRange(values[0], 0.001f, 0.5f);
        // Pairs each value with its successor, so a single step back or any value above 1 fails.
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(p.Second >= p.First && p.Second <= 1f));
        // Three damping times in, at least 90% of the way must be covered. That is index 18 or so
        // for 0.1 s at 60 steps a second, and about 27 for 0.3 s at 30.
        Assert.InRange(values[(int)(damp * 3f / dt)], 0.9f, 1f);
        Assert.InRange(values[^1], 0.999f, 1f);
    }

    [Fact]
    public void A_float_without_damping_or_without_time_is_set_at_once_or_left()
    {
        var a = Make(TwoStates());
        a.SetFloat("Speed", 0.7f, 0f, 0.02f);
        Assert.Equal(0.7f, a.GetFloat("Speed"));
        // With damping but a zero time step no progress is possible, so the earlier 0.7 stays
        // although the target is 0.
        a.SetFloat("Speed", 0f, 0.1f, 0f);
        Assert.Equal(0.7f, a.GetFloat("Speed"));
    }

    [Fact]
    public void A_trigger_stays_set_until_the_transition_that_tests_it_is_taken_and_is_then_consumed()
    {
        var a = Make(TwoStates());
        host.RunFrames(1);
        a.Play("B");
        // Set while in B, where no transition tests it, so three frames pass without clearing it.
        a.SetTrigger("Go");
        host.RunFrames(3);
        Assert.True(a.GetBool("Go"));
        a.Play("A");
        host.RunFrames(1);
        Assert.Equal("B", a.CurrentState.Name);
        Assert.False(a.GetBool("Go"));
        // Back in A, the same transition would fire again if the trigger were still set; staying
        // in A for two frames proves it was consumed.
        a.Play("A");
        host.RunFrames(2);
        Assert.Equal("A", a.CurrentState.Name);
    }

    [Fact]
    public void Conditions_on_ints_and_bools_and_exit_times_choose_the_transition()
    {
        var c = new AnimatorController("C").Bool("Action").Int("ActionType");
        var idle = c.AddState("Idle", new AnimationClip("i", 1f));
        idle.To("Two").When("Action").When("ActionType", ConditionMode.Equals, 2f).Fade(0f);
        // The exit time is in normalised units: After(1f) on a clip of 0.5 s means leaving once
        // 0.5 s have played.
        c.AddState("Two", new AnimationClip("t", 0.5f) { Looping = false }).To("Idle").After(1f).Fade(0f);
        var a = Make(c);
        a.SetBool("Action", true);
        // Action alone is not enough: both conditions on the transition must hold, so 1 instead of
        // 2 keeps it in Idle.
        a.SetInteger("ActionType", 1);
        host.RunFrames(5);
        Assert.Equal("Idle", a.CurrentState.Name);
        a.SetInteger("ActionType", 2);
        host.RunFrames(1);
        Assert.Equal("Two", a.CurrentState.Name);
        // Cleared before the clip ends, or Idle would lead straight back to Two. It does not cut
        // Two short, since only the exit time leads out.
        a.SetBool("Action", false);
        host.RunSeconds(0.4f);
        Assert.Equal("Two", a.CurrentState.Name);
        // 0.4 s of a 0.5 s clip is about 0.8; the next 0.2 s passes the end.
        Assert.InRange(a.CurrentState.NormalizedTime, 0.7f, 1f);
        host.RunSeconds(0.2f);
        Assert.Equal("Idle", a.CurrentState.Name);
    }

    [Fact]
    public void Speed_scales_normalised_time_and_hiding_the_object_rewinds_the_animator()
    {
        var c = TwoStates();
        c.FindState("A")!.Motion = new AnimationClip("a", 2f);
        var a = Make(c);
        a.Speed = 0.5f;
        a.SetBool("Flag", true);
        host.RunSeconds(1f);
        // One second at half speed plays 0.5 s of a 2 s clip, hence 0.25.
        Assert.InRange(a.CurrentState.NormalizedTime, 0.24f, 0.26f);
        // Hiding and showing again resets both the parameters and the state's time, with no frame
        // needed in between.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Assert.False(a.GetBool("Flag"));
        Assert.Equal(0f, a.CurrentState.NormalizedTime);
    }

    [Fact]
    public void An_undeclared_parameter_warns_once_and_changes_nothing()
    {
        var a = Make(TwoStates());
        a.SetBool("Nope", true);
        // The repeated call is what tests that the warning is given once per name rather than once
        // per call.
        a.SetBool("Nope", true);
        Assert.False(a.GetBool("Nope"));
        Assert.Single(Log.Captured, l => l.Text.Contains("no parameter \"Nope\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Its method is found by the name in the clip event, so renaming Step breaks the tests that
    /// use it.
    /// </summary>
    sealed class Receiver : Component
    {
        public int Steps;

        public void Step() => Steps++;
    }

    [Fact]
    public void A_clip_event_calls_the_operation_by_name_once_per_pass()
    {
        var c = new AnimatorController("E");
        c.AddState("Walk", new AnimationClip("w", 0.5f).Event(0.25f, "Step"));
        var a = Make(c);
        var r = a.SceneObject.AddComponent<Receiver>();
        host.RunSeconds(1.1f);
        // The event falls at 0.25 s and, on the second pass, at 0.75 s; the third would come at
        // 1.25 s, after the 1.1 s run.
        Assert.Equal(2, r.Steps);
    }

    [Fact]
    public void An_event_nobody_handles_is_logged()
    {
        var c = new AnimatorController("E");
        c.AddState("S", new AnimationClip("s", 0.2f).Event(0f, "Missing"));
        Make(c);
        host.RunFrames(2);
        Assert.Contains(Log.Captured, l => l.Text.Contains("'Missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void Scene_validation_names_clip_events_no_component_can_take()
    {
        var c = new AnimatorController("E");
        // Both clips sit inside a blend tree, so validation has to look through it. Receiver has
        // Step but no Stomp, leaving exactly one error, which must name the event and its clip.
        c.AddState("Walk", new BlendTree("t", "x")
            .Add(new AnimationClip("left", 1f).Event(0.1f, "Step"), 0f)
            .Add(new AnimationClip("right", 1f).Event(0.1f, "Stomp"), 1f));
        var a = Make(c);
        a.SceneObject.AddComponent<Receiver>();
        var errors = SceneValidator.Validate([a.SceneObject]);
        var error = Assert.Single(errors);
        Assert.Contains("'Stomp'", error, StringComparison.Ordinal);
        Assert.Contains("'right'", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Blends idle, walk and run at 0, 0.5 and 1, with root speeds of 0, 1.4 and 4 along Z. The
    /// argument is the parameter's default, so no test has to set it. A value of 0.25 lies halfway
    /// between idle and walk and gives 0.7.
    /// </summary>
    static AnimatorController Mover(float forward)
    {
        var c = new AnimatorController("M").Float("Forward", forward);
        c.AddState("Grounded", new BlendTree("loco", "Forward")
            .Add(new AnimationClip("idle", 1f), 0f)
            .Add(new AnimationClip("walk", 1f) { RootVelocity = new Vector3(0f, 0f, 1.4f) }, 0.5f)
            .Add(new AnimationClip("run", 0.7f) { RootVelocity = new Vector3(0f, 0f, 4f) }, 1f));
        return c;
    }

    [Theory]
    [InlineData(0.5f, 1.4f)]
    [InlineData(1f, 4f)]
    [InlineData(0.25f, 0.7f)]
    public void Root_motion_moves_the_object_along_its_facing_when_nothing_handles_it(float forward, float speed)
    {
        var a = Make(Mover(forward));
        // A quarter turn about Y carries forward from Z to X, so the distance covered in one
        // second, equal to the speed, is read from X while Z stays at zero.
        a.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        host.RunSeconds(1f);
        Assert.Equal(speed, a.Transform.Position.X, 2);
        Assert.Equal(0f, a.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Overriding OnAnimatorMove makes this component responsible for the displacement; it only
    /// adds it up and leaves the object where it is.
    /// </summary>
    sealed class MoveTaker : Component
    {
        public Vector3 Total;
        public int Calls;

        protected internal override void OnAnimatorMove()
        {
            Total += GetComponent<Animator>()!.DeltaPosition;
            Calls++;
        }
    }

    [Fact]
    public void A_component_that_takes_root_motion_gets_the_displacement_and_the_object_stays_put()
    {
        var a = Make(Mover(1f));
        var taker = a.SceneObject.AddComponent<MoveTaker>();
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, a.Transform.Position);
        // Half a second is 30 frames with one call each, and 4 units a second over that time gives
        // 2.
        Assert.Equal(30, taker.Calls);
        Assert.Equal(2f, taker.Total.Z, 2);
    }

    [Fact]
    public void Standing_still_leaves_the_pose_exactly_as_it_was_even_under_a_turned_and_scaled_parent()
    {
        var parent = new SceneObject("stand").Transform;
        (parent.Position, parent.LocalEulerAngles, parent.LocalScale) = (new Vector3(3.3f, 0.7f, -8.1f), new Vector3(0f, 73f, 0f), new Vector3(1.3f));
        var a = Make(Mover(0f));
        a.Transform.SetParent(parent, keepWorldPose: false);
        (a.Transform.LocalPosition, a.Transform.LocalEulerAngles) = (new Vector3(0.37f, 0f, 1.9f), new Vector3(0f, 21f, 0f));
        // Compared later without tolerance, so recomputing the local pose through the turned,
        // scaled parent would fail on rounding alone.
        var (position, rotation) = (a.Transform.LocalPosition, a.Transform.LocalRotation);

        host.RunSeconds(2f);

        Assert.Equal(position, a.Transform.LocalPosition);
        Assert.Equal(rotation, a.Transform.LocalRotation);
    }

    [Fact]
    public void With_root_motion_off_the_animation_cannot_move_the_object()
    {
        var a = Make(Mover(1f));
        var taker = a.SceneObject.AddComponent<MoveTaker>();
        // Switched off before any frame runs, so the handler is never called and no displacement
        // is reported.
        a.ApplyRootMotion = false;
        host.RunSeconds(0.5f);
        Assert.Equal(0, taker.Calls);
        Assert.Equal(Vector3.Zero, a.DeltaPosition);
    }

    [Fact]
    public void A_new_controller_brings_its_own_parameters_even_for_a_name_just_read()
    {
        var a = Make(new AnimatorController("old").Float("Speed", 0.7f).Float("Turn"));
        // This read matters: it makes Speed the name last looked up, so a lookup kept from the old
        // controller would show after the swap.
        Assert.Equal(0.7f, a.GetFloat("Speed"));

        a.Controller = new AnimatorController("new").Float("Speed", 0.2f);
        Assert.Equal(0.2f, a.GetFloat("Speed"));
        a.SetFloat("Speed", 0.4f);
        Assert.Equal(0.4f, a.GetFloat("Speed"));

        a.Controller = new AnimatorController("none");
        // A name the current controller does not declare reads as 0, not as the last value of an
        // earlier one.
        Assert.Equal(0f, a.GetFloat("Speed"));
    }

    [Fact]
    public void A_copied_animator_keeps_its_own_parameters()
    {
        var a = Make(TwoStates());
        var copy = SceneObject.Instantiate(a.SceneObject).GetComponent<Animator>()!;
        // Changing only the copy shows that the two objects do not share parameter values.
        copy.SetBool("Flag", true);
        Assert.False(a.GetBool("Flag"));
        Assert.True(copy.GetBool("Flag"));
    }
}
