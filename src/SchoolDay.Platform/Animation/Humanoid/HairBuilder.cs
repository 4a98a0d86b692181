using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Hair as a few bold shapes on a cap, so each style reads from across a room.</summary>
internal static class HairBuilder
{
    static readonly Material Ribbon = new("Ribbon", Color.FromHex("#FF8FB1"));

    /// <summary>A ribbon bow on the knot: two flat loops and a knot, so the back of the head has a face too.</summary>
    static void Bow(PartMaker parts, Transform head, Vector3 at)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Detail(head, "BowLoop", Mesh.Sphere, Ribbon, at + new Vector3(0.045f * side, 0f, 0f), new Vector3(0.07f, 0.05f, 0.03f), new Vector3(0f, 0f, 20f * side));
        }

        parts.Detail(head, "BowKnot", Mesh.Sphere, Ribbon, at + new Vector3(0f, 0f, -0.005f), new Vector3(0.03f));
    }

    public static void Build(PartMaker parts, Transform head, Vector3 centre, float r, HairStyle style)
    {
        parts.Hair(head, "HairCap", Mesh.Sphere, centre + new Vector3(0f, 0.05f, -0.04f), new Vector3(r * 2.2f, r * 2.06f, r * 2.06f));
        parts.Hair(head, "Fringe", Mesh.Sphere, centre + new Vector3(0f, 0.1f, 0.08f), new Vector3(0.3f, 0.11f, 0.15f), new Vector3(-22f, 0f, 0f));
        switch (style)
        {
            case HairStyle.Ponytail:
                parts.Hair(head, "Knot", Mesh.Sphere, centre + new Vector3(0f, 0.08f, -0.17f), new Vector3(0.09f));
                Bow(parts, head, centre + new Vector3(0f, 0.09f, -0.205f));
                parts.Hair(head, "Ponytail", Mesh.Capsule, centre + new Vector3(0f, -0.04f, -0.21f), new Vector3(0.1f, 0.13f, 0.09f), new Vector3(22f, 0f, 0f));
                break;
            case HairStyle.Bob:
                parts.Hair(head, "Bob", Mesh.Sphere, centre + new Vector3(0f, -0.01f, -0.06f), new Vector3(r * 2.32f, r * 1.7f, r * 1.9f));
                break;
            case HairStyle.Long:
                parts.Hair(head, "Bob", Mesh.Sphere, centre + new Vector3(0f, -0.01f, -0.06f), new Vector3(r * 2.25f, r * 1.75f, r * 1.9f));
                parts.Hair(head, "LongBack", Mesh.Capsule, centre + new Vector3(0f, -0.2f, -0.11f), new Vector3(0.3f, 0.2f, 0.11f), new Vector3(6f, 0f, 0f));
                break;
            case HairStyle.Buns:
                foreach (var side in new[] { -1f, 1f })
                {
                    parts.Hair(head, "Bun", Mesh.Sphere, centre + new Vector3(0.115f * side, 0.14f, -0.03f), new Vector3(0.12f));
                }

                break;
            default:
                break;
        }
    }
}
