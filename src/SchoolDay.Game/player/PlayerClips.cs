using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Game.Player;

/// <summary>
/// The girl's own locomotion clips on top of the shared cycles: leaning into turns, stepping round
/// on the spot, backing away, and a jump whose leading knee follows the stride.
/// </summary>
static class PlayerClips
{
    const float Tau = MathF.Tau;

    public static AnimationClip WalkBack { get; } = new("WalkBack", 1f)
    {
        Pose = (p, w) => LocomotionClips.Walk.Pose!(1f - p, w),
        RootVelocity = new(0f, 0f, -1.1f),
    };

    public static AnimationClip TurnLeft { get; } = new("TurnLeft", 0.7f) { Pose = (p, w) => StepRound(p, w, -1f) };

    public static AnimationClip TurnRight { get; } = new("TurnRight", 0.7f) { Pose = (p, w) => StepRound(p, w, 1f) };

    public static AnimationClip RiseLeftKnee { get; } = LocomotionClips.JumpUp;

    public static AnimationClip RiseRightKnee { get; } = new("JumpUpRight", 1f) { Pose = RiseRightPose };

    /// <summary>Bent over a broom held low, both hands on the handle, swinging it side to side.</summary>
    public static AnimationClip Sweep { get; } = new("Sweep", 1.1f) { Pose = SweepPose };

    /// <summary><paramref name="clip"/> with the whole body banked into a turn to the right (1) or left (-1).</summary>
    public static AnimationClip Leaning(AnimationClip clip, float side, float bank) => new(clip.Name + (side > 0 ? "LeanRight" : "LeanLeft"), clip.Length)
    {
        Pose = (p, w) =>
        {
            clip.Pose!(p, w);
            w.Bone(Hips, 0f, 6f * side, -bank * side);
            w.Bone(Chest, 0f, 6f * side, -bank * 0.4f * side);
            w.Bone(Head, 0f, 14f * side, bank * 0.8f * side);
        },
        RootVelocity = clip.RootVelocity,
    };

    /// <summary>Small alternating steps while the body twists towards where she is turning.</summary>
    static void StepRound(float p, PoseWriter w, float side)
    {
        LocomotionClips.Idle.Pose!(p, w);
        var left = MathF.Max(0f, MathF.Sin(Tau * p));
        var right = MathF.Max(0f, -MathF.Sin(Tau * p));
        w.Bone(LeftUpperLeg, -22f * left, 8f * side);
        w.Bone(LeftLowerLeg, 40f * left);
        w.Bone(RightUpperLeg, -22f * right, 8f * side);
        w.Bone(RightLowerLeg, 40f * right);
        w.Bone(Hips, 0f, 10f * side, 0f);
        w.Bone(Chest, 0f, 8f * side);
        w.Bone(Head, 0f, 18f * side);
        w.Pair(LeftUpperArm, RightUpperArm, 0f, 0f, -8f);
        w.Hips(0f, -0.015f * (left + right), 0f);
    }

    /// <summary>The shared rising pose with the legs' parts traded: the right knee drives up.</summary>
    static void RiseRightPose(float p, PoseWriter w)
    {
        LocomotionClips.JumpUp.Pose!(p, w);
        w.Bone(LeftUpperLeg, 35f);
        w.Bone(RightUpperLeg, -35f);
        w.Bone(LeftLowerLeg, -25f);
        w.Bone(RightLowerLeg, 25f);
    }

    static void SweepPose(float p, PoseWriter w)
    {
        var swing = MathF.Sin(Tau * p);
        w.Bone(Spine, 16f, 10f * swing);
        w.Bone(Chest, 6f, 8f * swing);
        w.Bone(Head, -12f, -10f * swing);
        w.Bone(RightUpperArm, -30f, -15f + (18f * swing), -12f);
        w.Bone(RightLowerArm, -35f);
        w.Bone(LeftUpperArm, -55f, 30f + (18f * swing), 8f);
        w.Bone(LeftLowerArm, -60f);
        w.Pair(LeftUpperLeg, RightUpperLeg, -12f);
        w.Pair(LeftLowerLeg, RightLowerLeg, 18f);
        w.Hips(0.02f * swing, -0.03f, 0f);
    }
}
