/*
 * Holds four fixed lists of variants, and Of picks one by category. An entry is data plus an
 * optional Pieces delegate, which receives a GarmentPieces and a material and returns the scene
 * objects it adds. Initialising the lists therefore makes no garment pieces; that waits until a
 * delegate is called.
 */
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// What the shop sells, by category in <see cref="CustomizableThings"/> order: her own outfit first
/// (free), one more thing of each kind she owns from the start, the rest from 80 to 400.
/// </summary>
internal static class ClothesCatalog
{
    /// <summary>
    /// Ponytail, SpaceBuns and Pigtails pass a ribbon material of their own as the last argument;
    /// the other cuts pass m twice, so one material serves for both.
    /// </summary>
    public static IReadOnlyList<ClothesVariant> Hair { get; } =
    [
        new("Ponytail", 80, "#3B2A20") { Default = true, Pieces = (p, m) => p.Hair(HairCut.Ponytail, m, Ribbon("#FF8FB1")) },
        new("Bob", 120, "#7A4B2A") { DefaultPurchased = true, Pieces = (p, m) => p.Hair(HairCut.Bob, m, m) },
        new("LongHair", 250, "#E0B96A") { Pieces = (p, m) => p.Hair(HairCut.Long, m, m) },
        new("SpaceBuns", 180, "#1E1E28") { Pieces = (p, m) => p.Hair(HairCut.Buns, m, Ribbon("#FF8FB1")) },
        new("Pigtails", 150, "#7A4B2A") { Pieces = (p, m) => p.Hair(HairCut.Pigtails, m, Ribbon("#FFC94A")) },
        new("Curls", 300, "#3B2A20") { Pieces = (p, m) => p.Hair(HairCut.Curly, m, m) },
    ];

    /// <summary>
    /// The first three differ only in name, price and colour. CheckShirt gets its two check colours
    /// from Print, with white as its Colour, and SailorTop's collar ignores m because it stays
    /// white.
    /// </summary>
    public static IReadOnlyList<ClothesVariant> Shirt { get; } =
    [
        new("PinkTop", 80, "#FF8FB1") { Default = true },
        new("SunnyTee", 100, "#FFC94A") { DefaultPurchased = true },
        new("TealBlouse", 120, "#2BB3A3"),
        new("LavenderJumper", 220, "#D9CFF2") { Weight = 40f, Pieces = (p, m) => p.Sleeves(m) },
        new("CheckShirt", 280, "#FFFFFF") { Print = Texture.Checks(Color.FromHex("#E2574C"), Color.FromHex("#FFF6E8"), 6), Pieces = (p, m) => p.Sleeves(m) },
        new("SailorTop", 340, "#2E4A7D") { Pieces = (p, _) => p.Collar(GarmentPieces.Plain("#FFFFFF")) },
    ];

    /// <summary>
    /// The two plain skirts add no pieces. The other three bring a garment of their own, so they
    /// set ReplacesSkirt; without it her skirt would not be replaced.
    /// </summary>
    public static IReadOnlyList<ClothesVariant> Pant { get; } =
    [
        new("NavySkirt", 80, "#2E4A7D") { Default = true },
        new("RedSkirt", 100, "#E2574C") { DefaultPurchased = true },
        new("Jeans", 200, "#4A78B5") { ReplacesSkirt = true, Pieces = (p, m) => p.Trousers(m, shorts: false) },
        new("LongPinkSkirt", 160, "#FF8FB1") { ReplacesSkirt = true, Pieces = (p, m) => p.LongSkirt(m) },
        new("TealShorts", 120, "#2BB3A3") { ReplacesSkirt = true, Pieces = (p, m) => p.Trousers(m, shorts: true) },
    ];

    /// <summary>
    /// A delegate returns a single list, so NavyBoots and Trainers spread two piece lists into one.
    /// </summary>
    public static IReadOnlyList<ClothesVariant> Shoes { get; } =
    [
        new("RedShoes", 80, "#E2574C") { Default = true },
        new("Sneakers", 100, "#FFFFFF") { DefaultPurchased = true, Pieces = (p, _) => p.Soles(GarmentPieces.Plain("#2E4A7D")) },
        new("RainBoots", 150, "#FFC94A") { Pieces = (p, m) => p.Boots(m) },
        new("Slippers", 80, "#FF8FB1") { Pieces = (p, _) => p.Pompoms(GarmentPieces.Plain("#FFFFFF")) },
        new("NavyBoots", 260, "#2E4A7D") { Pieces = (p, m) => [.. p.Boots(m), .. p.Soles(GarmentPieces.Plain("#C9925B"))] },
        new("Trainers", 400, "#2BB3A3") { Pieces = (p, _) => [.. p.Stripes(GarmentPieces.Plain("#FFFFFF")), .. p.Soles(GarmentPieces.Plain("#FFFFFF"))] },
    ];

    /// <summary>
    /// The last arm serves Shoes and any value not named above, so a new category would get the
    /// shoe list until it has its own arm.
    /// </summary>
    public static IReadOnlyList<ClothesVariant> Of(CustomizableThings category) => category switch
    {
        CustomizableThings.Hair => Hair,
        CustomizableThings.Shirt => Shirt,
        CustomizableThings.Pant => Pant,
        _ => Shoes,
    };

    /// <summary>
    /// Called inside the delegates, so it runs when pieces are made, not when the lists are
    /// initialised.
    /// </summary>
    static Material Ribbon(string hex) => GarmentPieces.Plain(hex);
}
