/*
 * Hands out materials by key from one locked cache, so pieces that ask for the same colour or
 * pattern share one object. Of, Glowing, Glossy and Patterned each turn their arguments into a key
 * and a factory and pass both to Get, which runs the factory just when the key is new. The plain
 * key is the hex text itself, and a suffix keeps the glowing and glossy variants of a colour apart
 * from it.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// One shared material per colour (and per pattern), so the renderer can merge every static
/// piece that uses it into a few draw calls.
/// </summary>
public static class Palette
{
    public const string Cream = "#F6E7C8";
    public const string Mint = "#CDEBD6";
    public const string Lavender = "#D9CFF2";
    public const string Peach = "#FFD9C2";
    public const string Wood = "#C9925B";
    public const string Tiles = "#E9EEF2";
    public const string Grass = "#7CC36E";
    public const string Path = "#D9C7A3";
    public const string Road = "#5B5F66";
    public const string SchoolRed = "#E2574C";
    public const string Sunflower = "#FFC94A";
    public const string Teal = "#2BB3A3";
    public const string Pink = "#FF8FB1";
    public const string Navy = "#2E4A7D";
    public const string White = "#FFFFFF";
    public const string Trim = "#FFF8EC";
    public const string DarkWood = "#9A6A3F";
    public const string Leaf = "#5FAE5A";
    public const string Glass = "#BFE3F7";
    public const string Water = "#6EC3E6";
    public const string Steel = "#AEB6C0";
    public const string Charcoal = "#3C4048";
    public const string Chalkboard = "#2F5D50";
    public const string Dust = "#C9BBA5";
    public const string Ceiling = "#FBF6EE";
    public const string LampShade = "#FFE9C2";

    /// <summary>
    /// Ordinal comparison makes letter case count: "#F6E7C8" and "#f6e7c8" would be two entries, so
    /// callers pass the constants above.
    /// </summary>
    static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);

    /// <summary>The flat material of a "#RRGGBB" colour.</summary>
    public static Material Of(string hex) => Get(hex, () => new Material(hex, Color.FromHex(hex)));

    /// <summary>A glowing material for screens and lamp shades.</summary>
    public static Material Glowing(string hex, float emission = 0.6f) =>
        Get($"{hex} glow", () => new Material($"{hex} glow", Color.FromHex(hex)) { Emission = emission });

    /// <summary>
    /// The gloss is not part of the key, so the first call for a colour settles it: after
    /// Glossy(Teal), a call with another gloss gets the 0.6 material back.
    /// </summary>
    public static Material Glossy(string hex, float gloss = 0.6f) =>
        Get($"{hex} gloss", () => new Material($"{hex} gloss", Color.FromHex(hex)) { Gloss = gloss });

    /// <summary>A white-based material carrying a gentle two-colour pattern.</summary>
    public static Material Patterned(string name, Func<Texture> texture) =>
        Get(name, () => new Material(name, Color.White) { MainTexture = texture() });

    public static Material WoodFloor => Patterned("wood floor", () => Texture.Stripes(Color.FromHex(Wood), Color.FromHex("#BD8550"), 12));

    public static Material TileFloor => Patterned("tile floor", () => Texture.Checks(Color.FromHex(Tiles), Color.FromHex("#C9D3DE"), 8));

    public static Material GrassGround => Patterned("grass", () => Texture.Dots(Color.FromHex(Grass), Color.FromHex("#86CB78"), 48));

    public static Material Blanket => Patterned("blanket", () => Texture.Checks(Color.FromHex(Pink), Color.FromHex("#FFB3CA"), 6));

    public static Material Curtain => Patterned("curtain", () => Texture.Dots(Color.FromHex(Sunflower), Color.FromHex("#FFE08F"), 6));

    /// <summary>
    /// Shared by the cafe awning and the reception rug, so a change here shows on both.
    /// </summary>
    public static Material Awning => Patterned("awning", () => Texture.Stripes(Color.FromHex(SchoolRed), Color.FromHex(White), 8));

    public static Material Poster => Patterned("poster", () => Texture.Gradient(Color.FromHex(Sunflower), Color.FromHex(Pink)));

    /// <summary>
    /// The factory runs inside the lock, so two threads asking for one new key cannot build it
    /// twice. If it throws, nothing is stored and the next call tries again.
    /// </summary>
    static Material Get(string key, Func<Material> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var m))
            {
                Cache[key] = m = make();
            }

            return m;
        }
    }
}
