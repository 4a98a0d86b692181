/*
 * Creates the materials that the example scenes draw with. Each Palette builds its own set once,
 * when constructed, and its properties return the same instances from then on, so changing one
 * material changes the objects that share it.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The example room's shared materials, in the colours of the art direction.</summary>
public sealed class Palette
{
    public Material Cream { get; } = new("Cream wall", Color.FromHex("#F6E7C8"));

    public Material Mint { get; } = new("Mint wall", Color.FromHex("#CDEBD6"));

    /// <summary>
    /// The base colour is white so that the stripes alone decide the tint.
    /// </summary>
    public Material Floor { get; } = new("Wood floor", Color.White) { MainTexture = Texture.Stripes(Color.FromHex("#C9925B"), Color.FromHex("#BD8550"), 10), Gloss = 0.2f };

    public Material Wood { get; } = new("Wood", Color.FromHex("#B07A48")) { Gloss = 0.15f };

    public Material LightWood { get; } = new("Light wood", Color.FromHex("#E3B98A"));

    public Material White { get; } = new("White", Color.FromHex("#FBFAF6"));

    public Material Pink { get; } = new("Pink", Color.White) { MainTexture = Texture.Dots(Color.FromHex("#FF8FB1"), Color.FromHex("#FFD1DF"), 6) };

    public Material Teal { get; } = new("Teal", Color.FromHex("#2BB3A3"));

    public Material Sunflower { get; } = new("Sunflower", Color.FromHex("#FFC94A"));

    public Material Red { get; } = new("School red", Color.FromHex("#E2574C"));

    public Material Navy { get; } = new("Navy", Color.FromHex("#2E4A7D"));

    public Material Rug { get; } = new("Rug", Color.White) { MainTexture = Texture.Stripes(Color.FromHex("#2BB3A3"), Color.FromHex("#9FE0D6"), 8) };

    public Material Grass { get; } = new("Grass", Color.FromHex("#7CC36E"));

    public Material Leaves { get; } = new("Leaves", Color.FromHex("#5DAE5A"));

    public Material Trunk { get; } = new("Trunk", Color.FromHex("#8A5A3B"));

    /// <summary>
    /// Needs an alpha below 1 to let the view outside show through the window.
    /// </summary>
    public Material Glass { get; } = new("Glass", Color.FromHex("#DDEFFF").WithAlpha(0.35f)) { Gloss = 1f };

    public Material Bulb { get; } = new("Bulb", Color.FromHex("#FFF4C9")) { Emission = 0.9f };

    /// <summary>
    /// Has the same colour as GlowPad's Idle; ExampleRoom copies it before use because the pad's
    /// colour changes when stepped on.
    /// </summary>
    public Material Pad { get; } = new("Pad", Color.FromHex("#FFE7A3"));
}
