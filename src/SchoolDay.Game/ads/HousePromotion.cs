using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Ads;

/// <summary>One of the game's own promotions the house ads show: a heading, a line and a picture's colours.</summary>
public sealed record HousePromotion(string Heading, string Line, string Badge, Color Colour)
{
    /// <summary>The parts of the game a player may not have found yet.</summary>
    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new("Ad Episode Two", "Ad Episode Two Line", "12", Color.FromHex("#2BB3A3")),
        new("Ad New Clothes", "Ad New Clothes Line", "$", Color.FromHex("#FF8FB1")),
        new("Ad Showroom", "Ad Showroom Line", "4", Color.FromHex("#FFC94A")),
    ];
}
