using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// Where the followed girl's head, chest and hips are: from the bones of her humanoid rig, or, for a
/// target without one, at her heights above her feet.
/// </summary>
public sealed class ViewedBody
{
    /// <summary>The middle of the head above the head bone.</summary>
    public const float HeadAboveBone = 0.1f;

    const float HeadAboveFeet = 1.45f;
    const float ChestAboveFeet = 1.1f;
    const float HipsAboveFeet = 0.8f;

    Transform? owner;
    HumanoidRig? rig;

    public Vector3 Head(Transform target) =>
        Bone(target, HumanBone.Head) is { } head ? head.Position + (Vector3.UnitY * HeadAboveBone) : target.Position + (Vector3.UnitY * HeadAboveFeet);

    public Vector3 Chest(Transform target) => Bone(target, HumanBone.Chest)?.Position ?? target.Position + (Vector3.UnitY * ChestAboveFeet);

    public Vector3 Hips(Transform target) => Bone(target, HumanBone.Hips)?.Position ?? target.Position + (Vector3.UnitY * HipsAboveFeet);

    Transform? Bone(Transform target, HumanBone bone)
    {
        if (target != owner)
        {
            owner = target;
            rig = target.SceneObject.GetComponentInChildren<HumanoidRig>();
        }

        // a cutscene borrows the model off her body for a while
        return rig != null && rig.Transform.IsChildOf(target) ? rig[bone] : null;
    }
}
