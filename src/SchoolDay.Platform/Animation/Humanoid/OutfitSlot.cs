namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Groups of renderers that share one material, so recolouring a slot recolours all its parts.</summary>
public enum OutfitSlot
{
    Skin,
    Hair,
    Shirt,
    Lower,
    Shoes,
}
