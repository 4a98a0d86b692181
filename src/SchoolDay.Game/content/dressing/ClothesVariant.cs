using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// One thing in the shop: its object's name (part of its stored key), price, cloth colour or print,
/// the pieces it adds and whether it replaces her skirt. <see cref="Weight"/> widens her torso (0 to 100).
/// </summary>
internal sealed record ClothesVariant(string Name, int Cost, string Colour)
{
    public bool Default { get; init; }

    public bool DefaultPurchased { get; init; }

    public Texture? Print { get; init; }

    public float Weight { get; init; }

    public bool ReplacesSkirt { get; init; }

    public Func<GarmentPieces, Material, List<SceneObject>>? Pieces { get; init; }
}
