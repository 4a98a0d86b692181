/*
 * Builds the standing-action clips in code: each property pairs a name and a length in seconds
 * with a pose function. On sampling, that function gets the phase p and writes joint angles and a
 * hip offset through the PoseWriter. The functions keep no state, so a pose depends on p alone.
 * Waves run a whole number of cycles and the one-off envelopes return to 0, so the pose at p = 1
 * matches the one at p = 0; keep that when editing, or a repeat will jump.
 */
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Standing actions, broad enough to read from across a room.</summary>
public static class ActionClips
{
    public static AnimationClip Think { get; } = new("Think", 3f) { Pose = ThinkPose };

    public static AnimationClip Shout { get; } = new("Shout", 1.2f) { Pose = ShoutPose };

    public static AnimationClip Dizzy { get; } = new("Dizzy", 1.6f) { Pose = DizzyPose };

    public static AnimationClip Happy { get; } = new("Happy", 0.8f) { Pose = HappyPose };

    public static AnimationClip Talk { get; } = new("Talk", 2.4f) { Pose = TalkPose };

    public static AnimationClip Give { get; } = new("Give", 2f) { Pose = GivePose };

    public static AnimationClip BrushTeeth { get; } = new("BrushTeeth", 1f) { Pose = BrushPose };

    /// <summary>
    /// ClipPlayer drops a clip that doesn't loop once its time reaches the length, leaving the last
    /// sampled pose; the envelope is back at 0 by then, so the character isn't left bent over.
    /// </summary>
    public static AnimationClip PickUp { get; } = new("PickUp", 1.3f) { Pose = PickUpPose, Looping = false };

    public static AnimationClip UseObject { get; } = new("UseObject", 1.1f) { Pose = UsePose, Looping = false };

    public static AnimationClip Caught { get; } = new("Caught", 1.6f) { Pose = CaughtPose, Looping = false };

    static void ThinkPose(float p, PoseWriter w)
    {
        // The arms stay fixed; this one slow wave moves head, spine and hips together, the hips by
        // only 0.01 either way.
        var sway = Cycle.Sin(p);
        w.Bone(RightUpperArm, -38f, -25f, -5f);
        w.Bone(RightLowerArm, -128f, -10f);
        w.Bone(RightHand, -20f);
        w.Bone(LeftUpperArm, -15f, 20f, 4f);
        w.Bone(LeftLowerArm, -85f, 20f);
        w.Bone(Head, -8f, 10f * sway, 12f);
        w.Bone(Spine, 0f, 0f, 3f * sway);
        w.Bone(LeftUpperLeg, 0f, 0f, -4f);
        w.Hips(0.01f * sway, 0f, 0f);
    }

    static void ShoutPose(float p, PoseWriter w)
    {
        // Two bursts per cycle with a rest after each: peaks at p = 0.125 and 0.625, which is 0.15
        // s and 0.75 s into the 1.2 s clip.
        var pulse = Cycle.Lift(p, 2f);
        w.Pair(LeftUpperArm, RightUpperArm, -70f, 35f, 5f);
        w.Pair(LeftLowerArm, RightLowerArm, -105f, 15f);
        w.Bone(Spine, 6f + (8f * pulse));
        w.Bone(Chest, -6f * pulse);
        w.Bone(Head, -18f * pulse);
        w.Hips(0f, -0.02f * pulse, 0f);
    }

    static void DizzyPose(float p, PoseWriter w)
    {
        // Sine and cosine are a quarter cycle apart, so driving two axes with them makes head,
        // neck, spine and hips circle instead of rocking along a line.
        var s = Cycle.Sin(p);
        var c = Cycle.Cos(p);
        w.Bone(Head, 14f * c, 0f, 18f * s);
        w.Bone(Neck, 6f * c, 0f, 8f * s);
        w.Bone(Spine, 5f * c, 0f, 10f * s);
        w.Pair(LeftUpperArm, RightUpperArm, -10f, 0f, -50f - (15f * s));
        w.Pair(LeftLowerArm, RightLowerArm, -30f);
        // The knees take turns: the 0.5 offset puts the right one half a cycle later, so one rests
        // at 12 while the other bends to as much as 22.
        w.Bone(LeftLowerLeg, 12f + (10f * Cycle.Lift(p)));
        w.Bone(RightLowerLeg, 12f + (10f * Cycle.Lift(p, 1f, 0.5f)));
        w.Hips(0.05f * s, -0.03f, 0.03f * c);
    }

    static void HappyPose(float p, PoseWriter w)
    {
        // The absolute value turns one sine into two hops per cycle, 0.4 s each. At hop = 0 the
        // legs are bent and the hips sit at -0.04; at hop = 1 the legs are straight and the hips
        // reach 0.05.
        var hop = Math.Abs(Cycle.Sin(p));
        var wave = Cycle.Sin(p, 2f);
        w.Pair(LeftUpperArm, RightUpperArm, -160f, 0f, -25f + (10f * wave));
        w.Pair(LeftLowerArm, RightLowerArm, -25f);
        w.Pair(LeftUpperLeg, RightUpperLeg, -20f * (1f - hop));
        w.Pair(LeftLowerLeg, RightLowerLeg, 35f * (1f - hop));
        w.Bone(Head, -12f, 0f, 8f * wave);
        w.Bone(Spine, -5f);
        w.Hips(0f, (0.09f * hop) - 0.04f, 0f);
    }

    static void TalkPose(float p, PoseWriter w)
    {
        var a = Cycle.Sin(p);
        // Twice the pace of a and shifted by 0.3, so the joints don't move in step: a drives the
        // right upper and left lower arm, b the other two.
        var b = Cycle.Sin(p, 2f, 0.3f);
        w.Bone(RightUpperArm, -40f - (12f * a), -5f, 4f);
        w.Bone(RightLowerArm, -70f - (20f * b), 15f);
        w.Bone(LeftUpperArm, -12f - (10f * b), -10f, -6f);
        w.Bone(LeftLowerArm, -45f + (15f * a), -10f);
        w.Bone(Head, 6f * Cycle.Sin(p, 4f), 8f * a, 4f * b);
        w.Bone(Chest, 0f, 6f * a);
        w.Hips(0f, -0.005f * b, 0f);
    }

    static void GivePose(float p, PoseWriter w)
    {
        // Rises over the first fifth, holds, then falls from 0.85: in the 2 s clip the arms are
        // fully out from 0.4 s to 1.7 s.
        var reach = Cycle.Ease(p, 0f, 0.2f) * (1f - Cycle.Ease(p, 0.85f, 1f));
        w.Pair(LeftUpperArm, RightUpperArm, -85f * reach, 14f * reach, 4f);
        w.Pair(LeftLowerArm, RightLowerArm, -15f - (20f * (1f - reach)));
        w.Pair(LeftHand, RightHand, -10f * reach);
        w.Bone(Spine, 14f * reach);
        w.Bone(Head, -6f * reach);
    }

    static void BrushPose(float p, PoseWriter w)
    {
        // Four strokes per cycle, shared by arm, hand and head so that they move as one.
        var scrub = Cycle.Sin(p, 4f);
        w.Bone(RightUpperArm, -55f, -28f, -10f + (6f * scrub));
        w.Bone(RightLowerArm, -125f, 25f * scrub);
        w.Bone(RightHand, 0f, 0f, 15f * scrub);
        w.Bone(LeftUpperArm, -10f, 0f, -6f);
        w.Bone(LeftLowerArm, -30f);
        w.Bone(Head, -8f, 4f * scrub);
        w.Bone(Spine, 4f);
    }

    static void PickUpPose(float p, PoseWriter w)
    {
        var bend = Cycle.Hump(p);
        w.Bone(Spine, 40f * bend);
        w.Bone(Chest, 20f * bend);
        w.Bone(Head, -20f * bend);
        // Thigh, knee and ankle angles nearly cancel (-55 + 95 - 35 = 5), which keeps the feet
        // almost flat while the hips sink by 0.2; change them together.
        w.Pair(LeftUpperLeg, RightUpperLeg, -55f * bend);
        w.Pair(LeftLowerLeg, RightLowerLeg, 95f * bend);
        w.Pair(LeftFoot, RightFoot, -35f * bend);
        w.Pair(LeftUpperArm, RightUpperArm, -60f * bend, 0f, -6f);
        w.Pair(LeftLowerArm, RightLowerArm, -10f);
        w.Hips(0f, -0.2f * bend, -0.05f * bend);
    }

    static void UsePose(float p, PoseWriter w)
    {
        // In the 1.1 s clip the press builds from 0.11 s, is full from 0.44 s to 0.77 s and fades
        // by the end.
        var press = Cycle.Ease(p, 0.1f, 0.4f) * (1f - Cycle.Ease(p, 0.7f, 1f));
        w.Bone(RightUpperArm, -80f * press, 10f * press, 6f);
        w.Bone(RightLowerArm, -20f - (30f * (1f - press)));
        w.Bone(Spine, 10f * press);
        w.Bone(Head, 8f * press);
        w.Pair(LeftLowerArm, RightLowerArm, -10f);
    }

    static void CaughtPose(float p, PoseWriter w)
    {
        var flinch = Cycle.Ease(p, 0f, 0.15f) * (1f - Cycle.Ease(p, 0.7f, 1f));
        // Six trembles over the clip, scaled by the flinch so they grow and die away with it
        // rather than starting or stopping abruptly.
        var shake = Cycle.Sin(p, 6f) * flinch;
        w.Pair(LeftUpperArm, RightUpperArm, -120f * flinch, -30f * flinch, -15f);
        w.Pair(LeftLowerArm, RightLowerArm, -100f * flinch);
        w.Bone(Spine, -12f * flinch, 0f, 4f * shake);
        w.Bone(Head, 15f * flinch, 10f * shake);
        w.Pair(LeftLowerLeg, RightLowerLeg, 20f * flinch);
        w.Hips(0f, -0.05f * flinch, -0.06f * flinch);
    }
}
