/*
 * Checks how NPCActionTrigger walks a character through paired spots and actions, and how StateIK
 * pins the hands while a routine is shown. Each test gets a fresh host with one sitting character
 * and three spots. Routine builds a trigger for it, a test steps the trigger and lets time pass,
 * then reads the character's position and the animator through Playing. Waits matter throughout,
 * since a step takes effect only a tenth of a second after it is triggered.
 */
using System.Numerics;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

public sealed class NPCActionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly NPCStateManager npc;
    readonly Animator animator;
    readonly Transform[] spots;

    public NPCActionTests()
    {
        var body = new SceneObject("Teacher");
        animator = body.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Teacher").Bool("Action").Int("ActionType");
        body.AddComponent<FullBodyIK>();
        npc = body.AddComponent<NPCStateManager>();
        // Set before the first frame, on which the character starts its own action.
        npc.Action = Actions.Sitting;
        spots = [.. Enumerable.Range(1, 3).Select(i => Spot(i))];
        host.RunFrames(1);
    }

    static Transform Spot(int i)
    {
        var spot = new SceneObject($"Spot {i}").Transform;
        // Each spot differs from the others and from the origin, where the character starts. Spot
        // 2 lies at (2, 0, 4), turned 2 radians about the vertical axis, so a position alone tells
        // which spot was reached.
        spot.SetPositionAndRotation(new Vector3(i, 0f, 2f * i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
        return spot;
    }

    (bool Action, int Type) Playing => (animator.GetBool("Action"), animator.GetInteger("ActionType"));

    /// <summary>
    /// A trigger needs its state before Init, which logs an error when the state has no Actor.
    /// </summary>
    NPCActionTrigger Routine(Actions[] actions, Transform[] at, NPCStateManager? actor = null)
    {
        var trigger = new SceneObject("Routine").AddComponent<NPCActionTrigger>();
        trigger.state = new NPCState { Actor = actor ?? npc, actions = actions, ActionPosition = at };
        trigger.Init();
        return trigger;
    }

    [Fact]
    public void On_its_first_frame_a_character_plays_its_own_action()
    {
        host.RunSeconds(0.2f);

        Assert.Equal((true, (int)Actions.Sitting), Playing);
    }

    [Fact]
    public void A_routine_with_more_spots_than_actions_still_visits_the_last_spot_out_of_any_action()
    {
        var routine = Routine([Actions.Writing, Actions.Convo], spots);
        var seen = new List<(Vector3 At, bool Action, int Type)>();
        for (var i = 0; i < 3; i++)
        {
            routine.TriggerAction();
            // Twice the tenth of a second a step waits, so each step has landed before it is
            // recorded.
            host.RunSeconds(0.2f);
            seen.Add((npc.Transform.Position, animator.GetBool("Action"), animator.GetInteger("ActionType")));
        }

        Assert.Equal(spots.Select(s => s.Position), seen.Select(s => s.At));
        // 11 is Writing and 7 is Convo. The third spot has no action, so Action goes off while the
        // type keeps its last value, 7.
        Assert.Equal([(true, 11), (true, 7), (false, 7)], seen.Select(s => (s.Action, s.Type)));
        Assert.Equal(spots[2].Rotation, npc.Transform.Rotation);
    }

    [Fact]
    public void A_placement_waits_a_tenth_of_a_second_with_root_motion_off_until_a_second_after()
    {
        Routine([Actions.Writing], spots).TriggerAction();
        // Half way through the wait: the character has not moved, but root motion is already off.
        host.RunSeconds(0.05f);
        Assert.Equal(Vector3.Zero, npc.Transform.Position);
        Assert.False(animator.ApplyRootMotion);

        host.RunSeconds(0.1f);
        Assert.Equal(spots[0].Position, npc.Transform.Position);
        // The clock now stands at 0.95 s. Placement came at 0.1 s, so root motion is due back at
        // about 1.1 s: still off here, and on at the next check, at 1.2 s.
        host.RunSeconds(0.8f);
        Assert.False(animator.ApplyRootMotion);
        host.RunSeconds(0.25f);
        Assert.True(animator.ApplyRootMotion);
    }

    [Fact]
    public void A_second_step_within_a_tenth_of_a_second_abandons_the_first()
    {
        var routine = Routine([Actions.Writing, Actions.Happy], spots);
        routine.TriggerAction();
        // Two frames are less than the tenth of a second, so the first step is still pending when
        // the second arrives.
        host.RunFrames(2);
        routine.TriggerAction();
        var positions = new HashSet<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // Collected frame by frame, so even a brief stop at the first spot would be caught.
            positions.Add(npc.Transform.Position);
        }

        Assert.DoesNotContain(spots[0].Position, positions);
        Assert.Equal(spots[1].Position, npc.Transform.Position);
        Assert.Equal((true, (int)Actions.Happy), Playing);
    }

    [Fact]
    public void The_same_action_again_leaves_the_animator_undisturbed()
    {
        var routine = Routine([Actions.Convo, Actions.Convo], spots);
        routine.TriggerAction();
        host.RunSeconds(0.2f);

        // The second Convo step moves to another spot, but must not switch Action off on the way
        // as a change of action does.
        routine.TriggerAction();
        var frames = new List<(bool, int)>();
        for (var i = 0; i < 20; i++)
        {
            frames.Add(Playing);
            host.RunFrames(1);
        }

        Assert.All(frames, f => Assert.Equal((true, (int)Actions.Convo), f));
    }

    [Fact]
    public void Repeating_a_routine_that_ran_out_starts_it_again_at_its_first_step()
    {
        // Cut to two spots to match the two actions, so the third trigger finds neither and only
        // ends the action.
        var routine = Routine([Actions.Writing, Actions.Happy], spots[..2]);
        for (var i = 0; i < 3; i++)
        {
            routine.TriggerAction();
            host.RunSeconds(0.2f);
        }

        Assert.False(animator.GetBool("Action"));
        // With both steps used up, the repeat begins again at spot 0 with Writing.
        routine.TriggerActionRepeat();
        host.RunSeconds(0.2f);

        Assert.Equal(spots[0].Position, npc.Transform.Position);
        Assert.Equal((true, (int)Actions.Writing), Playing);
    }

    /// <summary>
    /// Each operation is named here and invoked by reflection, so one body covers all four.
    /// </summary>
    [Theory]
    [InlineData(nameof(NPCActionTrigger.Init))]
    [InlineData(nameof(NPCActionTrigger.TriggerAction))]
    [InlineData(nameof(NPCActionTrigger.TriggerActionRepeat))]
    [InlineData(nameof(NPCActionTrigger.EndState))]
    public void A_routine_without_a_character_logs_and_does_nothing(string operation)
    {
        var trigger = new SceneObject("Routine").AddComponent<NPCActionTrigger>();
        // The state has actions and spots but no Actor, which leaves the character nothing to be
        // moved by.
        trigger.state = new NPCState { actions = [Actions.Giving], ActionPosition = spots };
        // Drops what was logged earlier, so the error found below belongs to this operation.
        Log.ClearCaptured();

        typeof(NPCActionTrigger).GetMethod(operation)!.Invoke(trigger, null);
        host.RunSeconds(0.3f);

        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text == "There is NPC Manager Attached");
        Assert.Equal(Vector3.Zero, npc.Transform.Position);
        // Sitting is the character's own action from its first frame, so the routine's Giving
        // never reached it.
        Assert.Equal((true, (int)Actions.Sitting), Playing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Showing_the_routine_pins_the_set_hands_and_restarts_it_and_hiding_it_lets_go(bool left, bool right)
    {
        var routine = Routine([Actions.Writing, Actions.Giving], spots);
        // Two steps use up both actions. Finding the character at spot 0 with Writing after the
        // showing therefore proves a restart, not a continuation.
        routine.TriggerAction();
        routine.TriggerAction();
        var body = npc.GetComponent<FullBodyIK>()!;
        // Placed under the character, whose object carries the FullBodyIK that the hands are
        // pinned on. Without that parent no body is found, as the next test shows.
        var holder = new SceneObject("Hands", npc.Transform);
        // Inactive while the hands and the routine are assigned, so that activating it is the
        // showing under test.
        holder.SetActive(false);
        var ik = holder.AddComponent<StateIK>();
        ik.LeftHand = left ? new SceneObject("Pad").Transform : null;
        ik.RightHand = right ? new SceneObject("Pen").Transform : null;
        ik.actionTrigger = routine;

        holder.SetActive(true);
        host.RunSeconds(0.2f);
        // A hand left null must keep weight 0 and a null target, while the other is pinned fully.
        Assert.Equal((left ? 1f : 0f, right ? 1f : 0f), (body.LeftHand.PositionWeight, body.RightHand.PositionWeight));
        Assert.Equal((left ? 1f : 0f, right ? 1f : 0f), (body.LeftHand.RotationWeight, body.RightHand.RotationWeight));
        Assert.Equal((ik.LeftHand, ik.RightHand), (body.LeftHand.Target, body.RightHand.Target));
        Assert.Equal(spots[0].Position, npc.Transform.Position);
        Assert.Equal((true, (int)Actions.Writing), Playing);

        holder.SetActive(false);
        Assert.Equal((0f, 0f), (body.LeftHand.PositionWeight, body.RightHand.PositionWeight));
        Assert.False(animator.GetBool("Action"));
    }

    [Fact]
    public void A_state_without_a_body_to_pin_logs_and_the_routine_still_plays()
    {
        var routine = Routine([Actions.Writing], spots);
        // Has no parent, so there is no full-body IK to be found from here.
        var holder = new SceneObject("Hands");
        holder.SetActive(false);
        var ik = holder.AddComponent<StateIK>();
        ik.RightHand = new SceneObject("Pen").Transform;
        ik.actionTrigger = routine;
        Log.ClearCaptured();

        holder.SetActive(true);
        host.RunSeconds(0.2f);
        holder.SetActive(false);

        // Two errors are expected over one showing and one hiding, and neither stops the routine
        // from placing its character.
        Assert.Equal(2, Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no full-body IK", StringComparison.Ordinal)));
        Assert.Equal(spots[0].Position, npc.Transform.Position);
        Assert.Equal(0f, npc.GetComponent<FullBodyIK>()!.RightHand.PositionWeight);
    }

    public void Dispose() => host.Dispose();
}
