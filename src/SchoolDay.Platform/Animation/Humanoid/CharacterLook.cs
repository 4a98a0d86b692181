using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>How a built character looks: skin, hair, clothes colours and size.</summary>
public sealed record CharacterLook
{
    public string Name { get; init; } = "Character";

    public float Height { get; init; } = 1.55f;

    public Color Skin { get; init; } = Color.FromHex("#F3C9A8");

    public HairStyle Hair { get; init; } = HairStyle.Ponytail;

    public Color HairColor { get; init; } = Color.FromHex("#3B2A20");

    public Color Shirt { get; init; } = Color.FromHex("#FF8FB1");

    /// <summary>Skirt when true, trousers otherwise.</summary>
    public bool Skirt { get; init; } = true;

    public Color Lower { get; init; } = Color.FromHex("#2E4A7D");

    public Color Shoes { get; init; } = Color.FromHex("#E2574C");

    /// <summary>Sleeves down to the wrist instead of short ones.</summary>
    public bool LongSleeves { get; init; }

    /// <summary>Round spectacles.</summary>
    public bool Glasses { get; init; }

    /// <summary>An apron over the shirt in this colour, or none.</summary>
    public Color? Apron { get; init; }

    /// <summary>Wider torso (0 slim to 1 broad); also settable later through the body's blend shape 0.</summary>
    public float Build { get; init; }
}
