using SchoolDay.Game.Customization;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// What a variant's icon shows: the part of the girl the category dresses (her head for a hair style,
/// her legs for a skirt), wearing the variant: its pieces and the slot's parts in its cloth, without
/// the pieces of any other variant or what the variant replaces.
/// </summary>
internal sealed class ItemPicture(HumanoidRig rig, Transform girl, IReadOnlyList<Garment> garments)
{
    static readonly Dictionary<CustomizableThings, HumanBone[]> Regions = new()
    {
        [CustomizableThings.Hair] = [HumanBone.Head],
        [CustomizableThings.Shirt] = [HumanBone.Spine, HumanBone.Chest, HumanBone.Neck, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand],
        [CustomizableThings.Pant] = [HumanBone.Hips, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg],
        [CustomizableThings.Shoes] = [HumanBone.LeftFoot, HumanBone.RightFoot, HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg],
    };

    /// <summary>Hair styles read best a little from the side, where a ponytail or a bun shows.</summary>
    static readonly Dictionary<CustomizableThings, float> Turns = new()
    {
        [CustomizableThings.Hair] = 40f,
        [CustomizableThings.Shirt] = 0f,
        [CustomizableThings.Pant] = 0f,
        [CustomizableThings.Shoes] = 25f,
    };

    readonly Dictionary<Transform, HumanBone> bones = Enum.GetValues<HumanBone>().Where(b => rig[b] != null).ToDictionary(b => rig[b]!, b => b);
    readonly MeshRenderer[] all = girl.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    public Snapshot Of(Garment garment, CustomizableThings category)
    {
        var region = Regions[category];
        var others = garments.Where(g => g != garment).SelectMany(g => g.Pieces).ToHashSet();
        var own = garment.Pieces.ToHashSet();
        var dressed = garment.Appearance.Renderers(garment.Slot).ToHashSet();
        var parts = all
            .Where(r => Bone(r.Transform) is { } b && region.Contains(b))
            .Where(r => !others.Contains(r.SceneObject) && !garment.Covers.Contains(r))
            .Select(r => (r, dressed.Contains(r) && !own.Contains(r.SceneObject) ? garment.Cloth : r.Material))
            .ToList();
        return new Snapshot { Subject = garment.SceneObject, Parts = parts, Facing = girl, Turn = Turns[category] };
    }

    HumanBone? Bone(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (bones.TryGetValue(p, out var bone))
            {
                return bone;
            }
        }

        return null;
    }
}
