using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class LitShadersTests
{
    [Theory]
    [InlineData(false, 0f, 0f, true, true)] // flat and plain: both shared draws
    [InlineData(true, 0f, 0f, false, false)] // a texture needs its own draw
    [InlineData(false, 0.6f, 0f, true, false)] // see-through gloss has no slot left beside the alpha
    [InlineData(false, 0f, 0.5f, true, false)] // nor has see-through glow
    public void Which_materials_share_the_instanced_draws(bool textured, float gloss, float glow, bool opaque, bool seeThrough)
    {
        var m = new Material("Test", new Color(0.2f, 0.4f, 0.6f, 0.5f)) { Gloss = gloss, Emission = glow, MainTexture = textured ? new Texture() : null };

        Assert.Equal(opaque, LitShaders.Packs(m));
        Assert.Equal(seeThrough, LitShaders.PacksSeeThrough(m));
    }

    [Theory]
    [InlineData(true, true, true, true)] // a printed shirt after dark: lit like the rest of her
    [InlineData(false, true, true, true)] // a plain part drawn on its own
    [InlineData(true, false, true, false)] // a printed poster keeps the night's dark
    [InlineData(true, true, false, false)] // by day no one pays for the fill
    public void Only_people_after_dark_take_the_night_fill_in_single_material_draws(bool textured, bool person, bool night, bool filled)
    {
        using var lit = new LitShaders();
        var frame = new FrameLighting { MoverRim = night ? new Vector3(0.3f, 0.4f, 0.5f) : Vector3.Zero };
        lit.SetFrame(frame);
        var m = new Material("Cloth", Color.White) { MainTexture = textured ? new Texture() : null };

        Assert.Equal(filled, lit.Fragment(m, MapsReached.None, person).Contains("#define MOVER\n", StringComparison.Ordinal));
    }
}
