using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// Hair as a few bold shapes on a cap that covers the crown and the back of the head down to the
/// nape, so each style reads at a glance from the front and from behind, where the camera mostly is.
/// </summary>
internal static class HairBuilder
{
    static readonly Material Ribbon = new("Ribbon", Color.FromHex("#FF8FB1"));

    public static void Build(PartMaker parts, Transform head, Vector3 centre, float r, HairStyle style)
    {
        parts.Hair(head, "HairCap", ShapeMeshes.Ball, centre + new Vector3(0f, 0.045f, -0.028f), new Vector3(r * 2.16f, r * 2.04f, r * 2.08f));
        parts.Hair(head, "Nape", ShapeMeshes.Ball, centre + new Vector3(0f, -0.035f, -0.06f), new Vector3(r * 2.02f, r * 1.7f, r * 1.72f));
        Fringe(parts, head, centre, style);
        switch (style)
        {
            case HairStyle.Ponytail:
                parts.Hair(head, "Knot", Mesh.Sphere, centre + new Vector3(0f, 0.085f, -0.16f), new Vector3(0.085f));
                Bow(parts, head, centre + new Vector3(0f, 0.1f, -0.195f));
                parts.Hair(head, "Ponytail", ShapeMeshes.Limb(0.056f, 0.022f, 0.21f), centre + new Vector3(0f, 0.065f, -0.205f), new Vector3(1f, 1f, 0.85f), new Vector3(24f, 0f, 0f));
                break;
            case HairStyle.Bob:
                parts.Hair(head, "Bob", ShapeMeshes.Ball, centre + new Vector3(0f, -0.01f, -0.035f), new Vector3(r * 2.34f, r * 1.8f, r * 2.06f));
                break;
            case HairStyle.Long:
                parts.Hair(head, "Bob", ShapeMeshes.Ball, centre + new Vector3(0f, -0.01f, -0.045f), new Vector3(r * 2.28f, r * 1.8f, r * 2.0f));
                parts.Hair(head, "LongBack", ShapeMeshes.Limb(0.125f, 0.09f, 0.2f), centre + new Vector3(0f, -0.05f, -0.085f), new Vector3(1f, 1f, 0.45f), new Vector3(10f, 0f, 0f));
                break;
            case HairStyle.Buns:
                foreach (var side in new[] { -1f, 1f })
                {
                    parts.Hair(head, "Bun", Mesh.Sphere, centre + new Vector3(0.112f * side, 0.135f, -0.035f), new Vector3(0.115f));
                    parts.Detail(head, "BunTie", ShapeMeshes.Torus(0.04f, 0.011f), Ribbon, centre + new Vector3(0.088f * side, 0.11f, -0.03f), Vector3.One, new Vector3(0f, 0f, 45f * side));
                }

                break;
            case HairStyle.Bun:
                parts.Hair(head, "Bun", Mesh.Sphere, centre + new Vector3(0f, -0.02f, -0.185f), new Vector3(0.12f));
                break;
            case HairStyle.Cap:
                break;
            default:
                parts.Hair(head, "Tuft", Mesh.Sphere, centre + new Vector3(0.03f, 0.155f, 0.02f), new Vector3(0.13f, 0.07f, 0.12f), new Vector3(0f, 0f, -15f));
                break;
        }
    }

    /// <summary>A swept fringe of two lobes, or a blunt one for a bob; it frames the brows without hiding them.</summary>
    static void Fringe(PartMaker parts, Transform head, Vector3 centre, HairStyle style)
    {
        if (style == HairStyle.Bob)
        {
            parts.Hair(head, "Fringe", Mesh.Sphere, centre + new Vector3(0f, 0.098f, 0.086f), new Vector3(0.3f, 0.1f, 0.15f), new Vector3(-20f, 0f, 0f));
            return;
        }

        parts.Hair(head, "Fringe", Mesh.Sphere, centre + new Vector3(-0.035f, 0.103f, 0.084f), new Vector3(0.2f, 0.09f, 0.14f), new Vector3(-22f, 0f, 12f));
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Hair(head, "SideLock", ShapeMeshes.Limb(0.03f, 0.016f, 0.1f), centre + new Vector3(0.135f * side, 0.04f, 0.05f), new Vector3(1f, 1f, 0.7f), new Vector3(-8f, 0f, -6f * side));
        }

        parts.Hair(head, "Fringe", Mesh.Sphere, centre + new Vector3(0.05f, 0.108f, 0.078f), new Vector3(0.16f, 0.08f, 0.13f), new Vector3(-22f, 0f, -16f));
    }

    /// <summary>A ribbon bow on the knot: two loops and a knot, so the back of the head has a face too.</summary>
    static void Bow(PartMaker parts, Transform head, Vector3 at)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Detail(head, "BowLoop", Mesh.Sphere, Ribbon, at + new Vector3(0.048f * side, 0.004f, 0f), new Vector3(0.075f, 0.055f, 0.032f), new Vector3(0f, 0f, 22f * side));
        }

        parts.Detail(head, "BowKnot", Mesh.Sphere, Ribbon, at + new Vector3(0f, 0f, -0.006f), new Vector3(0.03f));
    }
}
