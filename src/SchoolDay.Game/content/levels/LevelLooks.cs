using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The four pupils the level mode can play, each with a look of their own that reads apart at a
/// glance in the showroom and in the levels; the name of each is a term.
/// </summary>
public static class LevelLooks
{
    static Color Hex(string hex) => Color.FromHex(hex);

    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new()
        {
            Name = "Lily", Hair = HairStyle.Ponytail, HairColor = Hex("#3B2A20"), Skin = Hex("#F3C9A8"),
            Shirt = Hex("#FF8FB1"), Lower = Hex("#2E4A7D"), Shoes = Hex("#E2574C"),
        },
        new()
        {
            Name = "Sam", Height = 1.56f, Hair = HairStyle.Short, HairColor = Hex("#1E1E28"), Skin = Hex("#A86F4C"),
            Shirt = Hex("#2E4A7D"), Skirt = false, Lower = Hex("#F6E7C8"), Shoes = Hex("#FFC94A"), LongSleeves = true,
            Glasses = true,
        },
        new()
        {
            Name = "Zoe", Height = 1.52f, Hair = HairStyle.Long, HairColor = Hex("#E0B96A"), Skin = Hex("#F3C9A8"),
            Shirt = Hex("#D9CFF2"), Lower = Hex("#FF8FB1"), Shoes = Hex("#2E4A7D"),
        },
        new()
        {
            Name = "Max", Height = 1.58f, Hair = HairStyle.Short, HairColor = Hex("#E0B96A"), Skin = Hex("#D9A27E"),
            Shirt = Hex("#FFC94A"), Skirt = false, Lower = Hex("#2E4A7D"), Shoes = Hex("#E2574C"), Build = 0.3f,
        },
    ];

    /// <summary>What each costs in the showroom: the first is everyone's from the start.</summary>
    public static int[] Prices { get; } = [0, 500, 1000, 1500];
}
