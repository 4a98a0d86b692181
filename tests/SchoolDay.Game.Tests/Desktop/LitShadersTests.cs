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
}
