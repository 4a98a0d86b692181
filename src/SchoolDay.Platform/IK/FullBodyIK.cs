using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.IK;

/// <summary>
/// Full-body biped IK: after the animator has posed the rig this frame, each hand and foot with a
/// target and a weight is pulled to it by two-bone IK (elbows bend back, knees forward).
/// </summary>
public sealed class FullBodyIK : RigSolver
{
    public IKEffector LeftHand { get; } = new();

    public IKEffector RightHand { get; } = new();

    public IKEffector LeftFoot { get; } = new();

    public IKEffector RightFoot { get; } = new();

    internal override void Solve(HumanoidRig rig)
    {
        var back = -rig.Transform.Forward;
        Limb.Reach(rig, HumanBone.LeftUpperArm, LeftHand, back);
        Limb.Reach(rig, HumanBone.RightUpperArm, RightHand, back);
        Limb.Reach(rig, HumanBone.LeftUpperLeg, LeftFoot, -back);
        Limb.Reach(rig, HumanBone.RightUpperLeg, RightFoot, -back);
    }
}
