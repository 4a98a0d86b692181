using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>The head: a big round face with dark ellipsoid eyes and a white glint, a small smile, blush, and the hair shapes.</summary>
internal static class FaceBuilder
{
    static readonly Material Eye = new("Eye", Color.FromHex("#1E1E28")) { Gloss = 0.6f };
    static readonly Material Glint = new("Eye glint", Color.White) { Emission = 0.4f };
    static readonly Material Mouth = new("Mouth", Color.FromHex("#B8434A"));
    static readonly Material Blush = new("Blush", Color.FromHex("#FF9FA8"));
    static readonly Material Rim = new("Spectacles", Color.FromHex("#2E4A7D")) { Gloss = 0.5f };

    const float HeadRadius = 0.165f;

    public static void Build(PartMaker parts, Transform head, CharacterLook look)
    {
        var centre = new Vector3(0f, 0.16f, 0f);
        var blink = head.SceneObject.AddComponent<EyeBlink>();
        blink.Offset = look.Name.Length + (int)(look.Height * 100f);
        parts.Skin(head, "Face", Mesh.Sphere, centre, new Vector3(HeadRadius * 2f, HeadRadius * 1.95f, HeadRadius * 1.9f));
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = centre + new Vector3(0.058f * side, -0.005f, HeadRadius * 0.9f);
            var eyeBall = parts.Detail(head, side < 0f ? "EyeL" : "EyeR", Mesh.Sphere, Eye, eye, new Vector3(0.042f, 0.06f, 0.03f));
            blink.Add(eyeBall);
            blink.Add(parts.Detail(head, "Glint", Mesh.Sphere, Glint, eye + new Vector3(0.01f, 0.013f, 0.012f), new Vector3(0.016f)));
            parts.Detail(head, "Blush", Mesh.Sphere, Blush, centre + new Vector3(0.095f * side, -0.045f, HeadRadius * 0.78f), new Vector3(0.045f, 0.022f, 0.02f), new Vector3(0f, 30f * side, 0f));
            parts.Skin(head, "Ear", Mesh.Sphere, centre + new Vector3(HeadRadius * 0.98f * side, -0.01f, 0f), new Vector3(0.035f, 0.05f, 0.03f));
        }

        parts.Detail(head, "Smile", ShapeMeshes.Smile, Mouth, centre + new Vector3(0f, -0.085f, HeadRadius * 0.9f), new Vector3(0.075f, 0.06f, 1f), new Vector3(-18f, 0f, 0f));
        HairBuilder.Build(parts, head, centre, HeadRadius, look.Hair);
        if (look.Glasses)
        {
            Spectacles(parts, head, centre);
        }
    }

    static void Spectacles(PartMaker parts, Transform head, Vector3 centre)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Detail(head, "Rim", ShapeMeshes.Ring, Rim, centre + new Vector3(0.06f * side, -0.005f, HeadRadius * 0.99f), new Vector3(0.085f, 0.08f, 1f), new Vector3(0f, 14f * side, 0f));
            parts.Detail(head, "Arm", Mesh.Cube, Rim, centre + new Vector3(0.13f * side, 0f, HeadRadius * 0.55f), new Vector3(0.008f, 0.008f, 0.1f), new Vector3(0f, 25f * side, 0f));
        }

        parts.Detail(head, "Bridge", Mesh.Cube, Rim, centre + new Vector3(0f, 0.005f, HeadRadius * 1.02f), new Vector3(0.035f, 0.008f, 0.008f));
    }
}
