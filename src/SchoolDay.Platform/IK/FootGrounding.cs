using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.IK;

/// <summary>
/// Keeps the feet on the ground after animation: a foot that the animation would push into the
/// ground below it (a step, a slope) is lifted onto it. Ground is found by a ray down the
/// <see cref="GroundMask"/> layers; without a hit, the character's own height counts as the floor.
/// Cut-scenes switch it off and gameplay back on.
/// </summary>
public sealed class FootGrounding : RigSolver
{
    /// <summary>Height of the ankle above the sole, in metres.</summary>
    public float AnkleHeight { get; set; } = 0.07f;

    /// <summary>How far above the character's feet a ray starts looking for ground.</summary>
    public float ProbeHeight { get; set; } = 0.5f;

    public int GroundMask { get; set; } = Layers.Everything;

    internal override void Solve(HumanoidRig rig)
    {
        Ground(HumanBone.LeftUpperLeg, HumanBone.LeftFoot);
        Ground(HumanBone.RightUpperLeg, HumanBone.RightFoot);
    }

    void Ground(HumanBone upper, HumanBone footBone)
    {
        if (Rig![footBone] is not { } foot)
        {
            return;
        }

        var ankle = foot.Position;
        var floor = GroundBelow(ankle) + AnkleHeight;
        if (ankle.Y < floor)
        {
            Limb.Place(Rig, upper, ankle with { Y = floor }, Rig.Transform.Forward);
        }
    }

    float GroundBelow(Vector3 ankle)
    {
        var rootY = Rig!.Transform.Position.Y;
        var origin = ankle with { Y = rootY + ProbeHeight };
        return PhysicsQuery.Raycast(origin, -Vector3.UnitY, out var hit, ProbeHeight + 0.5f, GroundMask, includeTriggers: false)
            ? hit.Point.Y
            : rootY;
    }
}
