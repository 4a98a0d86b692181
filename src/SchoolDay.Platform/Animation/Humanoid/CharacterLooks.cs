/*
 * Supplies the CharacterLook records that characters are built from. The fixed adults are created
 * once and shared, while the player and the classmates get a new record on each call. Colours come
 * from literals or from the palettes by index, and whatever a look leaves unset falls back to
 * CharacterLook's own defaults.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>The cast: the girl and the people of her day, in the game's palette.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Static initializers run from top to bottom, so the palettes must stay above the looks that
    /// index them; below, they would still be null and the type would fail to initialize.
    /// </summary>
    static readonly Color[] Skins = [Color.FromHex("#F3C9A8"), Color.FromHex("#D9A27E"), Color.FromHex("#A86F4C")];
    /// <summary>
    /// Looks pick entries by position, so reordering recolours the cast; Classmate takes the length
    /// from the array, so appending only changes its cycle.
    /// </summary>
    static readonly Color[] Hairs = [Color.FromHex("#3B2A20"), Color.FromHex("#7A4B2A"), Color.FromHex("#E0B96A"), Color.FromHex("#1E1E28")];
    static readonly Color[] Accents = [Color.FromHex("#E2574C"), Color.FromHex("#FFC94A"), Color.FromHex("#2BB3A3"), Color.FromHex("#FF8FB1"), Color.FromHex("#2E4A7D")];

    /// <summary>The player: pink shirt, navy skirt, red shoes and a ponytail unless told otherwise.</summary>
    public static CharacterLook Girl(HairStyle hair = HairStyle.Ponytail, Color? hairColor = null, Color? skin = null, Color? shirt = null, Color? skirt = null, Color? shoes = null) => new()
    {
        Name = "Girl",
        Hair = hair,
        HairColor = hairColor ?? Hairs[0],
        Skin = skin ?? Skins[0],
        Shirt = shirt ?? Color.FromHex("#FF8FB1"),
        Lower = skirt ?? Color.FromHex("#2E4A7D"),
        Shoes = shoes ?? Color.FromHex("#E2574C"),
    };

    /// <summary>
    /// Skin and Skirt are left at their defaults, so she wears a skirt.
    /// </summary>
    public static CharacterLook Mother { get; } = new()
    {
        Name = "Mother",
        Height = 1.68f,
        Hair = HairStyle.Long,
        HairColor = Hairs[1],
        Shirt = Color.FromHex("#2BB3A3"),
        Lower = Color.FromHex("#F6E7C8"),
        Shoes = Color.FromHex("#7A4B2A"),
        LongSleeves = true,
        Build = 0.3f,
    };

    /// <summary>
    /// Skirt must be turned off explicitly to get trousers, as it defaults to true.
    /// </summary>
    public static CharacterLook Teacher { get; } = new()
    {
        Name = "Teacher",
        Height = 1.72f,
        Hair = HairStyle.Buns,
        HairColor = Hairs[3],
        Skin = Skins[1],
        Shirt = Color.FromHex("#D9CFF2"),
        Skirt = false,
        Lower = Color.FromHex("#5B5F66"),
        Shoes = Color.FromHex("#1E1E28"),
        LongSleeves = true,
        Build = 0.2f,
        Glasses = true,
    };

    public static CharacterLook Shopkeeper { get; } = new()
    {
        Name = "Shopkeeper",
        Height = 1.75f,
        Hair = HairStyle.Short,
        HairColor = Hairs[3],
        Skin = Skins[2],
        Shirt = Color.FromHex("#FFC94A"),
        Skirt = false,
        Lower = Color.FromHex("#2E4A7D"),
        Shoes = Color.FromHex("#3B2A20"),
        Build = 0.6f,
        Apron = Color.FromHex("#FFFFFF"),
    };

    /// <summary>Classmates cycle through skins, hair, styles and accents so a class looks mixed.</summary>
    public static CharacterLook Classmate(int index)
    {
        // Negative indexes mirror positive ones, so -3 gives the same look as 3; int.MinValue has
        // no positive counterpart and throws.
        var i = Math.Abs(index);
        var girl = i % 2 == 0;
        // Index 3, for example, is odd: short hair, trousers, height 1.5, Hairs[3], Skins[0],
        // shirt Accents[1], trousers Accents[2], shoes Accents[4]. Even indexes step through four
        // hair styles, repeating from index 8.
        return new CharacterLook
        {
            Name = $"Classmate{i}",
            Height = 1.5f + (i % 3 * 0.04f),
            Hair = girl ? (HairStyle)(i / 2 % 4) : HairStyle.Short,
            HairColor = Hairs[i % Hairs.Length],
            Skin = Skins[i % Skins.Length],
            Shirt = Accents[(i * 2) % Accents.Length],
            Skirt = girl,
            Lower = Accents[(i + 4) % Accents.Length],
            Shoes = Accents[(i + 1) % Accents.Length],
        };
    }
}
