using System.Numerics;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Platform.IK;

/// <summary>Applies one effector to the three bones of a limb, given the limb's first bone.</summary>
internal static class Limb
{
    public static void Reach(HumanoidRig rig, HumanBone first, IKEffector effector, Vector3 pole)
    {
        if (!effector.Active || rig[first] is not { } upper || rig[first + 1] is not { } middle || rig[first + 2] is not { } end)
        {
            return;
        }

        var target = effector.Target!;
        var w = Math.Clamp(effector.PositionWeight, 0f, 1f);
        if (w > 0f)
        {
            TwoBoneSolver.Solve(upper, middle, end, Vector3.Lerp(end.Position, target.Position, w), pole);
        }

        var r = Math.Clamp(effector.RotationWeight, 0f, 1f);
        if (r > 0f)
        {
            end.Rotation = Quaternion.Slerp(end.Rotation, target.Rotation, r);
        }
    }

    /// <summary>Moves the end of the limb to <paramref name="goal"/> with full weight.</summary>
    public static void Place(HumanoidRig rig, HumanBone first, Vector3 goal, Vector3 pole)
    {
        if (rig[first] is { } upper && rig[first + 1] is { } middle && rig[first + 2] is { } end)
        {
            TwoBoneSolver.Solve(upper, middle, end, goal, pole);
        }
    }
}
