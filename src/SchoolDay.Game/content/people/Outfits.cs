/*
 * Dresses a finished body with extra pieces hung on its bones. Cast names ChefHat and NameBadge as
 * the Dress of the cook and the cashier, and PeopleBuilder invokes it once the rig exists. Both go
 * through Piece, which parents each shape to a bone, so animation carries it along.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>What some people wear beyond their clothes: the cook's white cap, the cashier's name badge. They ride on the rig's bones.</summary>
internal static class Outfits
{
    static readonly Material White = new("Chef white", Color.FromHex("#FFFFFF"));
    static readonly Material Badge = new("Badge", Color.FromHex("#FFFFFF")) { Emission = 0.15f };
    static readonly Material BadgeStripe = new("Badge stripe", Color.FromHex("#FFC94A"));

    public static void ChefHat(HumanoidRig rig)
    {
        // The rig must have this bone. Offsets are in the bone's own frame, so they follow every
        // nod.
        var head = rig[HumanBone.Head]!;
        Piece(head, "Cap Band", Mesh.Cylinder, White, new Vector3(0f, 0.36f, -0.02f), new Vector3(0.3f, 0.05f, 0.3f));
        Piece(head, "Cap Puff", Mesh.Sphere, White, new Vector3(0f, 0.45f, -0.02f), new Vector3(0.36f, 0.18f, 0.36f));
    }

    public static void NameBadge(HumanoidRig rig)
    {
        var chest = rig[HumanBone.Chest]!;
        Piece(chest, "Name Badge", Mesh.RoundedCube, Badge, new Vector3(0.07f, 0.08f, 0.1f), new Vector3(0.075f, 0.04f, 0.012f));
        // Centred 7 mm ahead of the badge (0.107 against 0.1), just past its 6 mm half depth, so
        // the stripe shows on the front.
        Piece(chest, "Badge Stripe", Mesh.Cube, BadgeStripe, new Vector3(0.07f, 0.093f, 0.107f), new Vector3(0.075f, 0.012f, 0.004f));
    }

    static void Piece(Transform bone, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var o = new SceneObject(name, bone);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
