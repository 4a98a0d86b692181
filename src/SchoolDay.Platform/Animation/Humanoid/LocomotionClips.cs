using System.Numerics;
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// Standing, walking and running cycles with their root travel (1.4 m/s walking, 4 m/s running),
/// and the airborne poses. Walks bounce twice a cycle and swing the arms against the legs.
/// </summary>
public static class LocomotionClips
{
    public const float WalkSpeed = 1.4f;
    public const float RunSpeed = 4f;

    public static AnimationClip Idle { get; } = new("Idle", 3f) { Pose = IdlePose };

    public static AnimationClip Walk { get; } = new("Walk", 0.9f) { Pose = WalkPose, RootVelocity = new Vector3(0f, 0f, WalkSpeed) };

    public static AnimationClip Run { get; } = new("Run", 0.6f) { Pose = RunPose, RootVelocity = new Vector3(0f, 0f, RunSpeed) };

    public static AnimationClip CarryWalk { get; } = new("CarryWalk", 0.95f) { Pose = CarryWalkPose, RootVelocity = new Vector3(0f, 0f, WalkSpeed) };

    public static AnimationClip JumpUp { get; } = new("JumpUp", 0.7f) { Pose = JumpUpPose, Looping = false };

    public static AnimationClip Fall { get; } = new("Fall", 1f) { Pose = FallPose };

    static void IdlePose(float p, PoseWriter w)
    {
        var breathe = Cycle.Sin(p);
        w.Bone(Chest, -1.5f * breathe);
        w.Bone(Head, 2f * Cycle.Sin(p, 1f, 0.2f), 4f * Cycle.Sin(p, 1f, 0.6f));
        w.Pair(LeftUpperArm, RightUpperArm, 2f * breathe, 0f, -3f);
        w.Pair(LeftLowerArm, RightLowerArm, -10f);
        // a slow shift of weight from foot to foot, once a cycle
        var shift = Cycle.Sin(p, 1f, 0.1f);
        w.Bone(Hips, 0f, 0f, 2.5f * shift);
        w.Bone(Spine, 0f, 0f, -2f * shift);
        w.Bone(LeftUpperLeg, 0f, 0f, -1f - (2.5f * shift));
        w.Bone(RightUpperLeg, 0f, 0f, 1f - (2.5f * shift));
        w.Hips(0.012f * shift, -0.006f * (1f + breathe), 0f);
    }

    static void WalkPose(float p, PoseWriter w) => Stride(p, w, legSwing: 26f, armSwing: 22f, knee: 38f, bounce: 0.03f, lean: 4f);

    static void RunPose(float p, PoseWriter w)
    {
        Stride(p, w, legSwing: 44f, armSwing: 40f, knee: 75f, bounce: 0.06f, lean: 13f);
        w.Pair(LeftLowerArm, RightLowerArm, -65f);
    }

    static void CarryWalkPose(float p, PoseWriter w)
    {
        Stride(p, w, legSwing: 24f, armSwing: 0f, knee: 34f, bounce: 0.025f, lean: -3f);
        w.Pair(LeftUpperArm, RightUpperArm, -55f, 0f, 8f);
        w.Pair(LeftLowerArm, RightLowerArm, -50f, 0f, 0f);
    }

    /// <summary>One two-step cycle: the left leg leads in the first half.</summary>
    static void Stride(float p, PoseWriter w, float legSwing, float armSwing, float knee, float bounce, float lean)
    {
        var s = Cycle.Sin(p);
        // each knee bends most as its leg swings through under the body
        var leftKnee = 6f + (knee * Cycle.Lift(p, 1f, 0.25f));
        var rightKnee = 6f + (knee * Cycle.Lift(p, 1f, 0.75f));
        w.Bone(LeftUpperLeg, -legSwing * s);
        w.Bone(RightUpperLeg, legSwing * s);
        w.Bone(LeftLowerLeg, leftKnee);
        w.Bone(RightLowerLeg, rightKnee);
        w.Bone(LeftFoot, 10f * s);
        w.Bone(RightFoot, -10f * s);
        w.Bone(LeftUpperArm, armSwing * s, 0f, -4f);
        w.Bone(RightUpperArm, -armSwing * s, 0f, 4f);
        w.Pair(LeftLowerArm, RightLowerArm, -18f);
        w.Bone(Spine, lean * 0.5f, -5f * s);
        w.Bone(Chest, lean * 0.5f, 9f * s);
        w.Bone(Head, -lean * 0.6f, -4f * s);
        w.Bone(Hips, 0f, -6f * s, 2f * Cycle.Sin(p, 2f));
        // the bounce dips no lower than the lower sole touching the ground
        var lowest = MathF.Min(SoleBelowHip(-legSwing * s, leftKnee, 10f * s), SoleBelowHip(legSwing * s, rightKnee, -10f * s));
        var ground = -(HumanoidBuilder.HipsShare * HumanoidRig.StandardHeight) + HumanoidBuilder.HipJointDrop - lowest;
        w.Hips(0f, MathF.Max((bounce * Math.Abs(Cycle.Cos(p))) - bounce, ground), 0f);
    }

    /// <summary>The height of a leg's lowest sole edge relative to its hip joint, at standard height, from the leg's pitches in degrees.</summary>
    static float SoleBelowHip(float thigh, float knee, float foot)
    {
        var a1 = float.DegreesToRadians(thigh);
        var a2 = a1 + float.DegreesToRadians(knee);
        var a3 = a2 + float.DegreesToRadians(foot);
        var ankle = -(HumanoidBuilder.ThighLength * MathF.Cos(a1)) - (HumanoidBuilder.ShinLength * MathF.Cos(a2));
        var toe = HumanoidBuilder.SoleAhead + HumanoidBuilder.SoleHalfLength;
        var heel = HumanoidBuilder.SoleAhead - HumanoidBuilder.SoleHalfLength;
        var edge = -HumanoidBuilder.SoleBelowAnkle * MathF.Cos(a3);
        return ankle + MathF.Min(edge - (toe * MathF.Sin(a3)), edge - (heel * MathF.Sin(a3)));
    }

    /// <summary>Rising: a crouched push-off that stretches out, arms thrown up, then the knees tuck.</summary>
    static void JumpUpPose(float p, PoseWriter w)
    {
        var stretch = Cycle.Ease(p, 0f, 0.4f);
        var tuck = Cycle.Ease(p, 0.45f, 1f);
        var crouch = 1f - stretch;
        w.Bone(LeftUpperLeg, (-55f * crouch) - (50f * tuck));
        w.Bone(RightUpperLeg, (-55f * crouch) - (15f * tuck));
        w.Bone(LeftLowerLeg, 5f + (80f * crouch) + (65f * tuck));
        w.Bone(RightLowerLeg, 5f + (80f * crouch) + (40f * tuck));
        w.Pair(LeftUpperArm, RightUpperArm, (35f * crouch) - (150f * stretch), 0f, -20f * stretch);
        w.Pair(LeftLowerArm, RightLowerArm, -20f);
        w.Bone(Spine, (25f * crouch) - (6f * stretch));
        w.Bone(Head, -10f * stretch);
        w.Hips(0f, -0.15f * crouch, 0f);
    }

    /// <summary>Falling: legs reaching down, arms out for balance.</summary>
    static void FallPose(float p, PoseWriter w)
    {
        var flail = 6f * Cycle.Sin(p, 2f);
        w.Bone(LeftUpperLeg, -20f);
        w.Bone(RightUpperLeg, 10f);
        w.Pair(LeftLowerLeg, RightLowerLeg, 25f);
        w.Pair(LeftUpperArm, RightUpperArm, -20f + flail, 0f, -65f);
        w.Pair(LeftLowerArm, RightLowerArm, -25f);
        w.Bone(Spine, 8f);
        w.Bone(Head, 6f);
    }
}
