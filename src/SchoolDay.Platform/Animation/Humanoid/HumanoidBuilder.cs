/*
 * Assembles a character as a tree of scene objects, working outwards from the hips: Build makes
 * the root and its components, then the torso, which carries head and arms, then the legs, and
 * last the animator. Bone creates a joint and registers it in the rig, while the PartMaker hangs
 * meshes on the joints and tells the appearance about them. The hips carry the height scale, so
 * sizes and offsets below them are written for the standard height. LocomotionClips reads the leg
 * constants to keep walking soles from sinking, so changing them here changes those poses too.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// Builds a character from generated shapes: a jointed rig (bones are bare transforms, their meshes
/// hang below them) with a friendly, slightly chibi body of smooth tapered limbs, a face, hair and
/// clothes whose sleeves, collar and hems cover the joins, an animator running the character
/// controller, and the appearance slots that shops recolour.
/// </summary>
public static class HumanoidBuilder
{
    const float BaseHeight = HumanoidRig.StandardHeight;

    /// <summary>The hips' height standing, as a share of the character's height.</summary>
    public const float HipsShare = 0.70f / BaseHeight;

    /// <summary>The leg at standard height: hip joint below the hips, thigh and shin, and the shoe's sole (its middle ahead of the ankle, its bottom below it, its half length).</summary>
    internal const float HipJointDrop = 0.04f;
    /// <summary>
    /// With the hips at 0.70, the standing leg adds up to the floor: 0.70 - 0.04 - 0.30 - 0.29
    /// leaves the ankle at 0.07, and the sole 0.073 below it ends at -0.003. Lengthening one of
    /// these without moving HipsShare pushes the shoes through the ground or lifts them off it.
    /// </summary>
    internal const float ThighLength = 0.30f;
    internal const float ShinLength = 0.29f;
    internal const float SoleAhead = 0.036f;
    internal const float SoleBelowAnkle = 0.073f;
    internal const float SoleHalfLength = 0.09f;

    /// <summary>
    /// Returns the root object, whose origin lies between the feet at floor level; a null parent is
    /// passed on to the SceneObject as it is.
    /// </summary>
    public static SceneObject Build(CharacterLook look, Transform? parent = null)
    {
        var root = new SceneObject(look.Name, parent);
        var rig = root.AddComponent<HumanoidRig>();
        rig.Height = look.Height;
        var appearance = root.AddComponent<CharacterAppearance>();
        var parts = new PartMaker(appearance, look);
        var scale = look.Height / BaseHeight;
        // The root is unscaled, so the hips' own position must be multiplied by the height here.
        // The scale set next then covers what hangs below, and a character 10% taller than
        // standard gets limbs 10% longer and thicker.
        var hips = Bone(rig, HumanBone.Hips, root.Transform, new Vector3(0f, HipsShare * look.Height, 0f));
        hips.LocalScale = new Vector3(scale);
        BuildTorso(rig, parts, hips, look);
        BuildLegs(rig, parts, hips, look);
        // Comes after the last bone is placed and the arms are tilted, so that the captured pose
        // is the finished skeleton; a bone added later would be missing from it.
        rig.CaptureRestPose();
        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidControllers.Character;
        animator.Rig = rig;
        return root;
    }

    /// <summary>
    /// Stacks spine, chest, neck and head, each positioned relative to the one before, so moving a
    /// lower joint carries everything above it. The arms hang from the chest and so follow its
    /// turns.
    /// </summary>
    static void BuildTorso(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look)
    {
        var spine = Bone(rig, HumanBone.Spine, hips, new Vector3(0f, 0.06f, 0f));
        var chest = Bone(rig, HumanBone.Chest, spine, new Vector3(0f, 0.16f, 0f));
        // Widens the trunk sideways and front to back but never in height: a Build of 0 gives 1,
        // and 0.4 gives 1.14. The shoulder joints keep their place whatever the width.
        var width = 1f + (look.Build * 0.35f);
        parts.Torso(parts.Shirt(spine, "Belly", ShapeMeshes.Limb(0.104f, 0.11f, 0.06f), new Vector3(0f, 0.08f, 0f), new Vector3(1.12f * width, 1f, 0.8f * width)));
        // The chest goes through BodyRenderer instead of Torso because it also serves as the
        // appearance's Body; that call adds it to the torso parts as well.
        parts.BodyRenderer(parts.Shirt(chest, "Chest", ShapeMeshes.Limb(0.118f, 0.102f, 0.12f), new Vector3(0f, 0.1f, 0f), new Vector3(1.18f * width, 1f, 0.78f * width)));
        parts.Torso(parts.Shirt(chest, "Collar", ShapeMeshes.Torus(0.054f, 0.019f), new Vector3(0f, 0.205f, 0.006f), new Vector3(1f, 1f, 0.92f)));
        // Without an apron colour this is skipped. The cloth has a material of its own, outside
        // the outfit slots, so recolouring the shirt leaves it alone; its factors of 1.14 and 0.86
        // exceed the belly's 1.12 and 0.8 to keep it outside the shirt.
        if (look.Apron is { } apron)
        {
            var cloth = new Material($"{look.Name} apron", apron);
            parts.Torso(parts.Detail(spine, "Apron", ShapeMeshes.Skirt(0.118f, 0.16f, 0.32f), cloth, new Vector3(0f, 0.1f, 0.01f), new Vector3(1.14f * width, 1f, 0.86f * width)));
            // The forward offset grows with the width because the chest's front surface does
            // (0.118 * 0.78 is about 0.092 times the width); a fixed offset would let a broad
            // chest swallow the bib.
            parts.Detail(chest, "Bib", Mesh.RoundedCube, cloth, new Vector3(0f, 0.05f, 0.09f * width), new Vector3(0.17f, 0.2f, 0.025f));
        }

        var neck = Bone(rig, HumanBone.Neck, chest, new Vector3(0f, 0.22f, 0f));
        parts.Skin(neck, "NeckMesh", ShapeMeshes.Limb(0.042f, 0.042f, 0.05f), new Vector3(0f, 0.045f, 0f), Vector3.One);
        var head = Bone(rig, HumanBone.Head, neck, new Vector3(0f, 0.05f, 0f));
        FaceBuilder.Build(parts, head, look);
        BuildArm(rig, parts, chest, look, left: true);
        BuildArm(rig, parts, chest, look, left: false);
    }

    /// <summary>
    /// Each limb piece's round ends sit on its joints with the same radius as its neighbour's, so a
    /// bend shows one smooth arm; the sleeve's dome covers where the arm meets the body.
    /// </summary>
    static void BuildArm(HumanoidRig rig, PartMaker parts, Transform chest, CharacterLook look, bool left)
    {
        // Left is negative X. Multiplying by this sign mirrors the shoulder, the tilt and the
        // thumb, so one set of numbers serves both arms.
        var side = left ? -1f : 1f;
        var (upper, lower, hand) = Limb(rig, chest, HumanBone.LeftUpperArm, left, new Vector3(0.165f * side, 0.18f, 0f), 0.21f, 0.19f);
        // Tilts the arm 7 degrees away from the body, -7 about Z on the left and +7 on the right.
        // Turning the bone rather than the meshes takes forearm and hand along.
        upper.LocalRotation = EulerDegrees.ToQuaternion(0f, 0f, 7f * side);
        if (look.LongSleeves)
        {
            // The sleeve pieces meet at the elbow with radius 0.042 on both sides, and the upper
            // one is 0.21 long, the same as the elbow's drop. Change a length or radius together
            // with its neighbour, or a step shows at the joint.
            parts.Shirt(upper, "Sleeve", ShapeMeshes.Sleeve(0.054f, 0.05f, 0.1f, 0.044f), Vector3.Zero, Vector3.One);
            parts.Shirt(upper, "UpperSleeve", ShapeMeshes.Limb(0.046f, 0.042f, 0.21f), Vector3.Zero, Vector3.One);
            parts.Shirt(lower, "LowerSleeve", ShapeMeshes.Limb(0.042f, 0.037f, 0.16f), Vector3.Zero, Vector3.One);
            parts.Shirt(lower, "Cuff", ShapeMeshes.Band(0.041f, 0.03f), new Vector3(0f, -0.165f, 0f), Vector3.One);
            // Skin fills the gap between cloth and hand: it starts at 0.16, where the lower sleeve
            // ends, and its 0.03 reaches the hand joint at 0.19. The cuff hides the change.
            parts.Skin(lower, "Wrist", ShapeMeshes.Limb(0.03f, 0.029f, 0.03f), new Vector3(0f, -0.16f, 0f), Vector3.One);
        }
        else
        {
            parts.Shirt(upper, "Sleeve", ShapeMeshes.Sleeve(0.054f, 0.052f, 0.09f, 0.039f), Vector3.Zero, Vector3.One);
            parts.Skin(upper, "UpperArm", ShapeMeshes.Limb(0.041f, 0.035f, 0.21f), Vector3.Zero, Vector3.One);
            parts.Skin(lower, "LowerArm", ShapeMeshes.Limb(0.035f, 0.03f, 0.19f), Vector3.Zero, Vector3.One);
        }

        parts.Skin(hand, "Mitten", Mesh.Sphere, new Vector3(0f, -0.045f, 0.004f), new Vector3(0.074f, 0.092f, 0.058f));
        parts.Skin(hand, "Thumb", ShapeMeshes.Limb(0.016f, 0.013f, 0.03f), new Vector3(0.004f * side, -0.02f, 0.024f), Vector3.One, new Vector3(-30f, 0f, 0f));
    }

    static void BuildLegs(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look)
    {
        // The skirt hangs from the hips, not from the thighs, so it stays still while the legs
        // swing inside it.
        if (look.Skirt)
        {
            parts.Lower(hips, "Skirt", ShapeMeshes.Skirt(0.11f, 0.19f, 0.22f), new Vector3(0f, 0.06f, 0f), new Vector3(1.1f, 1f, 0.9f));
        }
        else
        {
            parts.Lower(hips, "Pelvis", Mesh.Sphere, new Vector3(0f, -0.02f, 0f), new Vector3(0.25f, 0.17f, 0.19f));
            parts.Lower(hips, "Waistband", ShapeMeshes.Torus(0.115f, 0.014f), new Vector3(0f, 0.045f, 0f), new Vector3(1.07f, 1f, 0.8f));
        }

        BuildLeg(rig, parts, hips, look, left: true);
        BuildLeg(rig, parts, hips, look, left: false);
    }

    static void BuildLeg(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look, bool left)
    {
        var (upper, lower, foot) = Limb(rig, hips, HumanBone.LeftUpperLeg, left, new Vector3(left ? -0.075f : 0.075f, -HipJointDrop, 0f), ThighLength, ShinLength);
        if (look.Skirt)
        {
            // Bare legs are skin down to the sock, which starts at 0.21, just above the shin's end
            // at 0.22, and runs 0.08 to the ankle at 0.29. The overlap and the sock's larger
            // radius leave no gap. The thigh's 0.30 has to match ThighLength.
            parts.Skin(upper, "Thigh", ShapeMeshes.Limb(0.062f, 0.047f, 0.30f), Vector3.Zero, Vector3.One);
            parts.Skin(lower, "Shin", ShapeMeshes.Limb(0.047f, 0.037f, 0.22f), Vector3.Zero, Vector3.One);
            parts.Sock(lower, "Sock", ShapeMeshes.Limb(0.039f, 0.038f, 0.08f), new Vector3(0f, -0.21f, 0f), Vector3.One);
            parts.Sock(lower, "SockTop", ShapeMeshes.Band(0.041f, 0.022f), new Vector3(0f, -0.205f, 0f), Vector3.One);
        }
        else
        {
            parts.Lower(upper, "Thigh", ShapeMeshes.Limb(0.068f, 0.054f, 0.30f), Vector3.Zero, Vector3.One);
            parts.Lower(lower, "Shin", ShapeMeshes.Limb(0.054f, 0.047f, 0.25f), Vector3.Zero, Vector3.One);
            parts.Lower(lower, "Hem", ShapeMeshes.Band(0.05f, 0.026f), new Vector3(0f, -0.255f, 0f), Vector3.One);
        }

        parts.Shoe(foot, "Shoe", Mesh.Sphere, new Vector3(0f, -0.036f, 0.038f), new Vector3(0.1f, 0.075f, 0.19f));
        // The block is 0.022 thick and its middle is raised by half of that, 0.011, so its
        // underside lands exactly SoleBelowAnkle under the ankle, the level the walking clips
        // calculate with.
        parts.Shoe(foot, "Sole", Mesh.RoundedCube, new Vector3(0f, 0.011f - SoleBelowAnkle, SoleAhead), new Vector3(0.098f, 0.022f, SoleHalfLength * 2f));
    }

    /// <summary>Three bones in a row; the right side's bones follow the left side's in the enumeration.</summary>
    static (Transform Upper, Transform Lower, Transform End) Limb(HumanoidRig rig, Transform parent, HumanBone leftUpper, bool left, Vector3 root, float lowerDrop, float endDrop)
    {
        // Relies on HumanBone listing upper, lower and end in a row, with the left three directly
        // before the right three. For the right leg, LeftUpperLeg + 3 is the right thigh, and + 4
        // and + 5 are its shin and foot. Reordering the enumeration would attach limbs to the
        // wrong bones.
        var first = leftUpper + (left ? 0 : 3);
        var upper = Bone(rig, first, parent, root);
        var lower = Bone(rig, first + 1, upper, new Vector3(0f, -lowerDrop, 0f));
        return (upper, lower, Bone(rig, first + 2, lower, new Vector3(0f, -endDrop, 0f)));
    }

    /// <summary>
    /// The rig entry is what lets the rest of the program find the joint by its HumanBone, and a
    /// second call for the same bone would replace the first entry. The position is relative to the
    /// parent joint.
    /// </summary>
    static Transform Bone(HumanoidRig rig, HumanBone bone, Transform parent, Vector3 position)
    {
        var t = new SceneObject(bone.ToString(), parent).Transform;
        t.LocalPosition = position;
        rig[bone] = t;
        return t;
    }
}
