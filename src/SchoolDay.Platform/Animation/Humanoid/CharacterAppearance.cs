using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// The renderers of a built character by slot, and its body. The weight of the body's blend
/// shape 0 (0 to 100) widens the torso, as a shop or wardrobe sets it.
/// </summary>
public sealed class CharacterAppearance : Component
{
    readonly Dictionary<OutfitSlot, List<MeshRenderer>> slots = [];
    readonly List<Transform> torso = [];
    readonly List<Vector3> torsoScales = [];
    float shownWeight = -1f;

    /// <summary>The body mesh whose blend shape 0 sets the build.</summary>
    public MeshRenderer? Body { get; set; }

    public List<MeshRenderer> Renderers(OutfitSlot slot) => slots.TryGetValue(slot, out var list) ? list : slots[slot] = [];

    public Material? GetMaterial(OutfitSlot slot) => Renderers(slot).FirstOrDefault()?.Material;

    /// <summary>Gives every part of the slot the material (a shop's shirt, a wardrobe's texture).</summary>
    public void SetMaterial(OutfitSlot slot, Material material)
    {
        foreach (var r in Renderers(slot))
        {
            r.Material = material;
        }
    }

    public void SetColor(OutfitSlot slot, Color color)
    {
        if (GetMaterial(slot) is { } m)
        {
            m.Color = color;
        }
    }

    internal void Add(OutfitSlot slot, MeshRenderer renderer) => Renderers(slot).Add(renderer);

    /// <summary>A torso piece that widens with the body's blend shape.</summary>
    internal void AddTorso(Transform part)
    {
        torso.Add(part);
        torsoScales.Add(part.LocalScale);
    }

    protected internal override void OnLateUpdate()
    {
        var w = Body?.GetBlendShapeWeight(0) ?? 0f;
        if (w == shownWeight)
        {
            return;
        }

        shownWeight = w;
        var widen = 1f + (Math.Clamp(w, 0f, 100f) * 0.0035f);
        for (var i = 0; i < torso.Count; i++)
        {
            var s = torsoScales[i];
            torso[i].LocalScale = new Vector3(s.X * widen, s.Y, s.Z * widen);
        }
    }
}
