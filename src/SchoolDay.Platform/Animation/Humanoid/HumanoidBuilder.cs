using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// Builds a character from primitives: a jointed rig (bones are bare transforms, their meshes hang
/// below them) with a friendly, slightly chibi body, face, hair and clothes, an animator running
/// the character controller, and the appearance slots that shops recolour.
/// </summary>
public static class HumanoidBuilder
{
    const float BaseHeight = 1.55f;

    public static SceneObject Build(CharacterLook look, Transform? parent = null)
    {
        var root = new SceneObject(look.Name, parent);
        var rig = root.AddComponent<HumanoidRig>();
        rig.Height = look.Height;
        var appearance = root.AddComponent<CharacterAppearance>();
        var parts = new PartMaker(appearance, look);
        var scale = look.Height / BaseHeight;
        var hips = Bone(rig, HumanBone.Hips, root.Transform, new Vector3(0f, 0.70f * scale, 0f));
        hips.LocalScale = new Vector3(scale);
        BuildTorso(rig, parts, hips, look);
        BuildLegs(rig, parts, hips, look);
        rig.CaptureRestPose();
        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidControllers.Character;
        animator.Rig = rig;
        return root;
    }

    static void BuildTorso(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look)
    {
        var spine = Bone(rig, HumanBone.Spine, hips, new Vector3(0f, 0.06f, 0f));
        var chest = Bone(rig, HumanBone.Chest, spine, new Vector3(0f, 0.16f, 0f));
        var width = 1f + (look.Build * 0.35f);
        parts.Torso(parts.Shirt(spine, "Belly", Mesh.Capsule, new Vector3(0f, 0.04f, 0f), new Vector3(0.24f * width, 0.1f, 0.16f * width)));
        parts.Torso(parts.Shirt(chest, "Chest", Mesh.Capsule, new Vector3(0f, 0.03f, 0f), new Vector3(0.27f * width, 0.19f, 0.18f * width)));
        parts.BodyRenderer(parts.Skin(chest, "Body", Mesh.Capsule, new Vector3(0f, 0.03f, 0f), new Vector3(0.25f * width, 0.18f, 0.16f * width)));
        if (look.Apron is { } apron)
        {
            var cloth = new Material($"{look.Name} apron", apron);
            parts.Detail(spine, "Apron", ShapeMeshes.Skirt, cloth, new Vector3(0f, 0.05f, 0.005f), new Vector3(0.26f * width, 0.3f, 0.17f * width));
            parts.Detail(chest, "Bib", Mesh.RoundedCube, cloth, new Vector3(0f, 0.0f, 0.083f * width), new Vector3(0.16f, 0.22f, 0.02f));
        }

        var neck = Bone(rig, HumanBone.Neck, chest, new Vector3(0f, 0.22f, 0f));
        parts.Skin(neck, "NeckMesh", Mesh.Capsule, new Vector3(0f, 0.02f, 0f), new Vector3(0.08f, 0.04f, 0.08f));
        var head = Bone(rig, HumanBone.Head, neck, new Vector3(0f, 0.05f, 0f));
        FaceBuilder.Build(parts, head, look);
        BuildArm(rig, parts, chest, look, left: true);
        BuildArm(rig, parts, chest, look, left: false);
    }

    static void BuildArm(HumanoidRig rig, PartMaker parts, Transform chest, CharacterLook look, bool left)
    {
        var side = left ? -1f : 1f;
        var (upper, lower, hand) = Limb(rig, chest, HumanBone.LeftUpperArm, left, new Vector3(0.165f * side, 0.18f, 0f), 0.21f, 0.19f);
        upper.LocalRotation = EulerDegrees.ToQuaternion(0f, 0f, 7f * side);
        parts.Shirt(upper, "Sleeve", Mesh.Sphere, new Vector3(0f, -0.02f, 0f), new Vector3(0.11f));
        var sleeveLength = look.LongSleeves ? 0.12f : 0.07f;
        parts.Shirt(upper, "UpperSleeve", Mesh.Capsule, new Vector3(0f, -sleeveLength * 0.9f, 0f), new Vector3(0.1f, sleeveLength, 0.1f));
        parts.Skin(upper, "UpperArm", Mesh.Capsule, new Vector3(0f, -0.11f, 0f), new Vector3(0.085f, 0.115f, 0.085f));
        if (look.LongSleeves)
        {
            parts.Shirt(lower, "LowerSleeve", Mesh.Capsule, new Vector3(0f, -0.085f, 0f), new Vector3(0.09f, 0.1f, 0.09f));
        }
        else
        {
            parts.Skin(lower, "LowerArm", Mesh.Capsule, new Vector3(0f, -0.095f, 0f), new Vector3(0.078f, 0.105f, 0.078f));
        }

        parts.Skin(hand, "Mitten", Mesh.Sphere, new Vector3(0f, -0.04f, 0f), new Vector3(0.085f, 0.1f, 0.065f));
        parts.Skin(hand, "Thumb", Mesh.Sphere, new Vector3(-0.01f * side, -0.025f, 0.03f), new Vector3(0.03f, 0.045f, 0.03f));
    }

    static void BuildLegs(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look)
    {
        if (look.Skirt)
        {
            parts.Lower(hips, "Skirt", ShapeMeshes.Skirt, new Vector3(0f, 0.04f, 0f), new Vector3(0.27f, 0.2f, 0.22f));
        }
        else
        {
            parts.Lower(hips, "Pelvis", Mesh.Capsule, new Vector3(0f, -0.01f, 0f), new Vector3(0.26f, 0.08f, 0.18f));
        }

        BuildLeg(rig, parts, hips, look, left: true);
        BuildLeg(rig, parts, hips, look, left: false);
    }

    static void BuildLeg(HumanoidRig rig, PartMaker parts, Transform hips, CharacterLook look, bool left)
    {
        var (upper, lower, foot) = Limb(rig, hips, HumanBone.LeftUpperLeg, left, new Vector3(left ? -0.075f : 0.075f, -0.04f, 0f), 0.30f, 0.29f);
        var thigh = new Vector3(0f, -0.15f, 0f);
        var thighSize = new Vector3(0.125f, 0.17f, 0.125f);
        var shin = new Vector3(0f, -0.14f, 0f);
        var shinSize = new Vector3(0.1f, 0.16f, 0.1f);
        if (look.Skirt)
        {
            parts.Skin(upper, "Thigh", Mesh.Capsule, thigh, thighSize);
            parts.Skin(lower, "Shin", Mesh.Capsule, shin, shinSize);
            parts.Sock(lower, "Sock", Mesh.Capsule, new Vector3(0f, -0.23f, 0f), new Vector3(0.105f, 0.06f, 0.105f));
        }
        else
        {
            parts.Lower(upper, "Thigh", Mesh.Capsule, thigh, thighSize * 1.08f);
            parts.Lower(lower, "Shin", Mesh.Capsule, shin, shinSize * 1.12f);
        }

        parts.Shoe(foot, "Shoe", Mesh.Sphere, new Vector3(0f, -0.035f, 0.04f), new Vector3(0.115f, 0.08f, 0.2f));
    }

    /// <summary>Three bones in a row; the right side's bones follow the left side's in the enumeration.</summary>
    static (Transform Upper, Transform Lower, Transform End) Limb(HumanoidRig rig, Transform parent, HumanBone leftUpper, bool left, Vector3 root, float lowerDrop, float endDrop)
    {
        var first = leftUpper + (left ? 0 : 3);
        var upper = Bone(rig, first, parent, root);
        var lower = Bone(rig, first + 1, upper, new Vector3(0f, -lowerDrop, 0f));
        return (upper, lower, Bone(rig, first + 2, lower, new Vector3(0f, -endDrop, 0f)));
    }

    static Transform Bone(HumanoidRig rig, HumanBone bone, Transform parent, Vector3 position)
    {
        var t = new SceneObject(bone.ToString(), parent).Transform;
        t.LocalPosition = position;
        rig[bone] = t;
        return t;
    }
}
