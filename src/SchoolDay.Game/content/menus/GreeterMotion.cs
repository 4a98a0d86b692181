using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using static SchoolDay.Platform.Animation.HumanBone;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// How the menu's characters move: they idle, and on "Wave" raise one hand high and wave it side to
/// side with a little bounce, then settle back. Only the menus use it, so it is its own small controller.
/// </summary>
public static class GreeterMotion
{
    static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    public static AnimationClip WaveRight { get; } = new("WaveRight", 1.2f) { Pose = (p, w) => Wave(p, w, RightUpperArm, RightLowerArm, RightHand, 1f) };

    public static AnimationClip WaveLeft { get; } = new("WaveLeft", 1.2f) { Pose = (p, w) => Wave(p, w, LeftUpperArm, LeftLowerArm, LeftHand, -1f) };

    static AnimatorController Create()
    {
        var c = new AnimatorController("Greeter").Bool("Wave").Bool("LeftHand");
        c.AddState("Idle", LocomotionClips.Idle);
        c.AddState("WaveRight", WaveRight).To("Idle").When("Wave", ConditionMode.IfNot).Fade(0.35f);
        c.AddState("WaveLeft", WaveLeft).To("Idle").When("Wave", ConditionMode.IfNot).Fade(0.35f);
        c.FindState("Idle")!.To("WaveRight").When("Wave").When("LeftHand", ConditionMode.IfNot).Fade(0.3f);
        c.FindState("Idle")!.To("WaveLeft").When("Wave").When("LeftHand").Fade(0.3f);
        c.DefaultState = "Idle";
        return c;
    }

    static void Wave(float p, PoseWriter w, HumanBone upper, HumanBone lower, HumanBone hand, float side)
    {
        var swing = MathF.Sin(MathF.Tau * 2f * p);
        var bob = MathF.Max(0f, swing);
        w.Bone(upper, -160f, 0f, side * (34f + (5f * swing)));
        w.Bone(lower, -12f, 0f, side * 28f * swing);
        w.Bone(hand, -10f, 0f, side * 15f * swing);
        w.Bone(Head, -6f, side * -4f, side * 6f * swing);
        w.Bone(Spine, 0f, 0f, side * 3f);
        w.Hips(0f, 0.015f * bob, 0f);
    }
}
