using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// Dresses the girl in one variant while the variant's object is shown: its cloth becomes the shared
/// material of her slot, its own pieces (a hair style, trouser legs, boot shafts) show on her bones,
/// and the built parts it replaces (the skirt under trousers) hide.
/// </summary>
public sealed class Garment : Component
{
    public CharacterAppearance Appearance = null!;

    public OutfitSlot Slot;

    public Material Cloth = null!;

    /// <summary>Pieces on her bones, hidden while another variant is worn.</summary>
    public List<SceneObject> Pieces = [];

    /// <summary>Her built parts this variant replaces.</summary>
    public List<MeshRenderer> Covers = [];

    protected override void OnEnabled()
    {
        Appearance.SetMaterial(Slot, Cloth);
        Wear(true);
    }

    protected override void OnDisabled() => Wear(false);

    void Wear(bool worn)
    {
        foreach (var piece in Pieces)
        {
            piece.SetActive(worn);
        }

        foreach (var part in Covers)
        {
            part.Enabled = !worn;
        }
    }
}
