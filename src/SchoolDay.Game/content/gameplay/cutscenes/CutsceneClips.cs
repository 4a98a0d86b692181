using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>The motions only the cutscenes need: waking in bed, waving, sweeping, explaining, reading at the table.</summary>
internal static class CutsceneClips
{
    /// <summary>Lying in bed, arms and legs stretched out long and slow.</summary>
    public static AnimationClip StretchInBed { get; } = new("StretchInBed", 2.8f) { Pose = StretchInBedPose, Looping = false };

    /// <summary>From lying to sitting up against the pillow, then a big yawn with both arms up.</summary>
    public static AnimationClip SitUpInBed { get; } = new("SitUpInBed", 3f) { Pose = SitUpInBedPose, Looping = false };

    public static AnimationClip Wave { get; } = new("Wave", 1.2f) { Pose = WavePose };

    /// <summary>Both hands low on a broom handle, swinging it side to side.</summary>
    public static AnimationClip Sweep { get; } = new("Sweep", 1.4f) { Pose = SweepPose };

    /// <summary>A teacher's open arm pointing out, then the other hand counting.</summary>
    public static AnimationClip Explain { get; } = new("Explain", 2.4f) { Pose = ExplainPose };

    /// <summary>Carrying a tray before her in both hands, bobbing on her toes with delight.</summary>
    public static AnimationClip CarryTray { get; } = new("CarryTray", 1f) { Pose = CarryTrayPose };

    /// <summary>Seated with a newspaper held up in both hands.</summary>
    public static AnimationClip Read { get; } = new("Read", 3f) { Pose = ReadPose };

    static void Lying(PoseWriter w)
    {
        w.Bone(Hips, -88f);
        w.Hips(0f, -0.56f, 0f);
    }

    static void StretchInBedPose(float p, PoseWriter w)
    {
        Lying(w);
        var reach = Cycle.Ease(p, 0.05f, 0.4f) * (1f - Cycle.Ease(p, 0.75f, 1f));
        w.Pair(LeftUpperArm, RightUpperArm, -10f - (155f * reach), 0f, -12f + (8f * reach));
        w.Pair(LeftLowerArm, RightLowerArm, -35f * (1f - reach));
        w.Pair(LeftHand, RightHand, -25f * reach);
        w.Pair(LeftFoot, RightFoot, 30f * reach);
        w.Bone(Chest, -6f * reach);
        w.Bone(Head, -6f - (10f * reach), 25f * (1f - reach));
    }

    static void SitUpInBedPose(float p, PoseWriter w)
    {
        var up = Cycle.Ease(p, 0f, 0.4f);
        w.Bone(Hips, -88f * (1f - up));
        w.Hips(0f, -0.56f - (0.04f * up), 0f);

        // the legs stay flat along the mattress while the body turns about the hips
        w.Pair(LeftUpperLeg, RightUpperLeg, -88f * up);
        var push = Cycle.Hump(Math.Clamp(p / 0.45f, 0f, 1f));
        var yawn = Cycle.Ease(p, 0.5f, 0.7f) * (1f - Cycle.Ease(p, 0.85f, 1f));
        w.Pair(LeftUpperArm, RightUpperArm, (25f * push) - (165f * yawn) - (12f * (1f - yawn) * up), 0f, -14f - (8f * yawn));
        w.Pair(LeftLowerArm, RightLowerArm, (-20f * (1f - yawn)) - (20f * yawn));
        w.Bone(Spine, 10f * up * (1f - yawn));
        w.Bone(Chest, -10f * yawn);
        w.Bone(Head, (-25f * yawn) + (5f * up));
    }

    static void WavePose(float p, PoseWriter w)
    {
        var s = Cycle.Sin(p, 2f);
        w.Bone(RightUpperArm, -145f, 0f, 22f);
        w.Bone(RightLowerArm, -30f, 0f, 28f * s);
        w.Bone(RightHand, -10f, 0f, 15f * s);
        w.Bone(LeftUpperArm, -8f, 0f, -6f);
        w.Bone(LeftLowerArm, -20f);
        w.Bone(Head, -4f, 0f, 6f * s);
        w.Bone(Chest, 0f, 0f, -3f);
    }

    static void SweepPose(float p, PoseWriter w)
    {
        var s = Cycle.Sin(p);
        w.Bone(RightUpperArm, -42f, 18f * s, 10f);
        w.Bone(RightLowerArm, -35f);
        w.Bone(LeftUpperArm, -62f, 18f * s, -6f);
        w.Bone(LeftLowerArm, -50f);
        w.Bone(Spine, 16f, 10f * s);
        w.Bone(Chest, 6f, 8f * s);
        w.Bone(Head, 14f, -6f * s);
        // the knees give a little; the hips stay up so the shoes stay on the ground, not in it
        w.Pair(LeftLowerLeg, RightLowerLeg, 8f);
    }

    static void CarryTrayPose(float p, PoseWriter w)
    {
        var bob = Cycle.Sin(p);
        w.Pair(LeftUpperArm, RightUpperArm, -30f, 12f, 6f);
        w.Pair(LeftLowerArm, RightLowerArm, -62f);
        w.Bone(Head, -5f, 0f, 9f * bob);
        w.Bone(Chest, 0f, 0f, -3f * bob);
        w.Hips(0f, 0.02f * MathF.Abs(bob), 0f);
    }

    static void ExplainPose(float p, PoseWriter w)
    {
        var point = Cycle.Ease(p, 0.05f, 0.2f) * (1f - Cycle.Ease(p, 0.45f, 0.6f));
        var count = Cycle.Ease(p, 0.55f, 0.7f) * (1f - Cycle.Ease(p, 0.9f, 1f));
        var beat = Cycle.Sin(p, 4f);
        w.Bone(RightUpperArm, -20f - (70f * point), 0f, 5f + (30f * point));
        w.Bone(RightLowerArm, -25f * (1f - point));
        w.Bone(LeftUpperArm, -15f - (35f * count), 0f, -6f);
        w.Bone(LeftLowerArm, -40f - (50f * count) + (8f * beat * count));
        w.Bone(Head, 4f * beat, (20f * point) - (8f * count));
        w.Bone(Chest, 0f, 10f * point);
    }

    static void ReadPose(float p, PoseWriter w)
    {
        SeatedClips.Chair(w);
        var turn = Cycle.Ease(p, 0.7f, 0.8f) * (1f - Cycle.Ease(p, 0.85f, 0.95f));
        w.Pair(LeftUpperArm, RightUpperArm, -58f, 12f, -4f);
        w.Pair(LeftLowerArm, RightLowerArm, -68f);
        w.Bone(RightUpperArm, 0f, -25f * turn);
        w.Bone(Head, 14f, 6f * Cycle.Sin(p));
        w.Bone(Spine, 4f);
    }
}
