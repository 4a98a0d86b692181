using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// The head: a big round face with tall dark eyes, each with two white glints, brows in the hair's
/// colour, a button nose, a small smile, blush, and the hair shapes. Features sit on the face's
/// surface (worked out from its radii), so none floats in front of it or sinks into it.
/// </summary>
internal static class FaceBuilder
{
    static readonly Material EyeColour = new("Eye", Color.FromHex("#2A1E1C")) { Gloss = 0.7f };
    static readonly Material Glint = new("Eye glint", Color.White) { Emission = 0.6f };
    static readonly Material Mouth = new("Mouth", Color.FromHex("#B8434A"));
    static readonly Material Blush = new("Blush", Color.FromHex("#FF9FA8"));
    static readonly Material Rim = new("Spectacles", Color.FromHex("#2E4A7D")) { Gloss = 0.5f };

    const float HeadRadius = 0.165f;
    static readonly Vector3 Radii = new(HeadRadius, HeadRadius * 0.975f, HeadRadius * 0.95f);

    /// <summary>The point of the face's front at (<paramref name="x"/>, <paramref name="y"/>) from its centre, raised by <paramref name="lift"/>.</summary>
    static Vector3 OnFace(Vector3 centre, float x, float y, float lift = 0f)
    {
        var u = 1f - ((x / Radii.X) * (x / Radii.X)) - ((y / Radii.Y) * (y / Radii.Y));
        return centre + new Vector3(x, y, (Radii.Z * MathF.Sqrt(MathF.Max(u, 0f))) + lift);
    }

    /// <summary>How far the face turns away at <paramref name="x"/> across it, in degrees about Y.</summary>
    static float Turn(float x) => MathF.Asin(Math.Clamp(x / Radii.X, -1f, 1f)) * 180f / MathF.PI;

    public static void Build(PartMaker parts, Transform head, CharacterLook look)
    {
        var centre = new Vector3(0f, 0.138f, 0f);
        var blink = head.SceneObject.AddComponent<EyeBlink>();
        blink.Offset = look.Name.Length + (int)(look.Height * 100f);
        parts.Skin(head, "Face", ShapeMeshes.Ball, centre, Radii * 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            Eye(parts, head, blink, centre, side);
            parts.Hair(head, "Brow", ShapeMeshes.Brow, OnFace(centre, 0.058f * side, 0.056f, 0.002f), new Vector3(0.052f, 0.05f, 1f), new Vector3(-24f, Turn(0.058f * side), -6f * side));
            parts.Detail(head, "Blush", Mesh.Sphere, Blush, OnFace(centre, 0.093f * side, -0.052f, -0.004f), new Vector3(0.046f, 0.022f, 0.012f), new Vector3(0f, Turn(0.093f * side), 0f));
            parts.Skin(head, "Ear", Mesh.Sphere, centre + new Vector3(Radii.X * 0.97f * side, -0.015f, -0.005f), new Vector3(0.034f, 0.05f, 0.03f));
        }

        parts.Skin(head, "Nose", Mesh.Sphere, OnFace(centre, 0f, -0.038f, -0.004f), new Vector3(0.026f, 0.019f, 0.02f));
        parts.Detail(head, "Smile", ShapeMeshes.Smile, Mouth, OnFace(centre, 0f, -0.066f, 0.003f), new Vector3(0.07f, 0.062f, 1f), new Vector3(24f, 0f, 0f));
        HairBuilder.Build(parts, head, centre, HeadRadius, look.Hair);
        if (look.Glasses)
        {
            Spectacles(parts, head, centre);
        }
    }

    static void Eye(PartMaker parts, Transform head, EyeBlink blink, Vector3 centre, float side)
    {
        var x = 0.056f * side;
        var eye = OnFace(centre, x, -0.012f, -0.006f);
        var turn = new Vector3(0f, Turn(x), 0f);
        var ball = parts.Detail(head, side < 0f ? "EyeL" : "EyeR", Mesh.Sphere, EyeColour, eye, new Vector3(0.04f, 0.058f, 0.026f), turn);
        blink.Add(ball);
        blink.Add(parts.Detail(head, "Glint", Mesh.Sphere, Glint, eye + new Vector3(0.008f, 0.013f, 0.011f), new Vector3(0.017f)));
        blink.Add(parts.Detail(head, "Glint", Mesh.Sphere, Glint, eye + new Vector3(-0.007f, -0.012f, 0.011f), new Vector3(0.008f)));
    }

    static void Spectacles(PartMaker parts, Transform head, Vector3 centre)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 0.058f * side;
            parts.Detail(head, "Rim", ShapeMeshes.Ring, Rim, OnFace(centre, x, -0.008f, 0.012f), new Vector3(0.085f, 0.08f, 1f), new Vector3(0f, Turn(x) * 0.8f, 0f));
            parts.Detail(head, "Arm", Mesh.Cube, Rim, centre + new Vector3(0.13f * side, 0f, HeadRadius * 0.55f), new Vector3(0.008f, 0.008f, 0.1f), new Vector3(0f, 25f * side, 0f));
        }

        parts.Detail(head, "Bridge", Mesh.Cube, Rim, OnFace(centre, 0f, 0f, 0.014f), new Vector3(0.035f, 0.008f, 0.008f));
    }
}
