using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;

namespace SchoolDay.Game.Player;

/// <summary>
/// The girl's controller. "Grounded" and "GroundedRun" play the same idle-walk-run blend by
/// "Forward", each leaning by "Turn"; the two only tell a walking from a running girl and hand over
/// at the end of a stride, so the feet never skip. "Airborne" blends rising and falling by "Jump",
/// the leading knee by "JumpLeg". Every other state (actions, one-shots, seats) is the shared
/// character controller's.
/// </summary>
public static class PlayerAnimatorController
{
    public const string Grounded = "Grounded";

    public const string GroundedRun = "GroundedRun";

    public const string Airborne = "Airborne";

    /// <summary>The girl's own action after the shared ones: "Action" with "ActionType" 13 sweeps with a broom.</summary>
    public const int SweepAction = 13;

    public const string Sweeping = "Sweeping";

    const float TurnRange = 1.5f;

    static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    static AnimatorController Create()
    {
        var character = HumanoidControllers.Character;
        var c = new AnimatorController("Girl");
        c.Parameters.AddRange(character.Parameters);
        c.DefaultState = Grounded;
        var locomotion = Locomotion();
        var walking = c.AddState(Grounded, locomotion);
        var running = c.AddState(GroundedRun, locomotion);
        walking.To(GroundedRun).When("Forward", ConditionMode.Greater, 0.75f).After(1f).Fade(0f);
        running.To(Grounded).When("Forward", ConditionMode.Less, 0.65f).After(1f).Fade(0f);
        foreach (var ground in new[] { walking, running })
        {
            ground.To(Airborne).When("OnGround", ConditionMode.IfNot).Fade(0.1f);
        }

        c.AddState(Airborne, Air()).To(Grounded).When("OnGround").Fade(0.15f);
        CopySharedStates(character, c, walking, running);
        c.AddState(Sweeping, PlayerClips.Sweep).To(Grounded).When("Action", ConditionMode.IfNot).Fade(0.25f);
        foreach (var ground in new[] { walking, running })
        {
            ground.To(Sweeping).When("Action").When("ActionType", ConditionMode.Equals, SweepAction).Fade(0.25f);
        }

        return c;
    }

    /// <summary>Everything the shared controller does besides walking and jumping, reached from both ground states.</summary>
    static void CopySharedStates(AnimatorController from, AnimatorController to, params AnimatorState[] grounds)
    {
        foreach (var state in from.States)
        {
            if (state.Name == Grounded)
            {
                var leaving = state.Transitions.Where(t => t.Destination != Airborne).ToArray();
                foreach (var g in grounds)
                {
                    g.Transitions.AddRange(leaving);
                }
            }
            else if (state.Name != Airborne)
            {
                var copy = to.AddState(state.Name, state.Motion);
                copy.Speed = state.Speed;
                copy.SpeedParameter = state.SpeedParameter;
                copy.Transitions.AddRange(state.Transitions);
            }
        }

        to.AnyStateTransitions.AddRange(from.AnyStateTransitions);
    }

    static BlendTree Locomotion() => new BlendTree("Locomotion", "Forward")
        .Add(PlayerClips.WalkBack, -0.5f)
        .Add(Turning("Stand", LocomotionClips.Idle, PlayerClips.TurnLeft, PlayerClips.TurnRight), 0f)
        .Add(Leaning(LocomotionClips.Walk, 9f), 0.5f)
        .Add(Leaning(LocomotionClips.Run, 16f), 1f);

    static BlendTree Leaning(AnimationClip clip, float bank) =>
        Turning(clip.Name, clip, PlayerClips.Leaning(clip, -1f, bank), PlayerClips.Leaning(clip, 1f, bank));

    static BlendTree Turning(string name, AnimationClip straight, AnimationClip left, AnimationClip right) =>
        new BlendTree(name + "Turn", "Turn").Add(left, -TurnRange).Add(straight, 0f).Add(right, TurnRange);

    static BlendTree Air() => new BlendTree("Air", "Jump")
        .Add(LocomotionClips.Fall, -4f)
        .Add(new BlendTree("Rise", "JumpLeg").Add(PlayerClips.RiseRightKnee, -1f).Add(PlayerClips.RiseLeftKnee, 1f), 4f);
}
