/*
 * Checks the bytes TexturePixels.Rgba makes from a Texture by reading chosen pixels back. The
 * patterns mix only red and black, so the red channel alone tells which colour landed where.
 */
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class TexturePixelsTests
{
    /// <summary>
    /// Rows run one after another at four bytes a pixel, red first.
    /// </summary>
    static byte Red(byte[] rgba, Texture t, int x, int y) => rgba[((y * t.Width) + x) * 4];

    [Fact]
    public void Patterns_put_their_two_colours_where_they_belong()
    {
        var stripes = Texture.Stripes(Color.Red, Color.Black, 4);
        var checks = Texture.Checks(Color.Red, Color.Black, 4);
        var dots = Texture.Dots(Color.Black, Color.Red, 4);
        var gradient = Texture.Gradient(Color.Red, Color.Black);

        var s = TexturePixels.Rgba(stripes);
        // Four bands across 64 pixels are 16 wide: column 16 starts the second, column 32 the
        // third. Row 40 shows that height doesn't matter.
        Assert.Equal((255, 0, 255), (Red(s, stripes, 0, 0), Red(s, stripes, 16, 0), Red(s, stripes, 32, 40)));
        var c = TexturePixels.Rgba(checks);
        Assert.Equal((255, 0, 255), (Red(c, checks, 0, 0), Red(c, checks, 16, 0), Red(c, checks, 16, 16)));
        var d = TexturePixels.Rgba(dots);
        Assert.Equal((255, 0), (Red(d, dots, 8, 8), Red(d, dots, 0, 0)));
        var g = TexturePixels.Rgba(gradient);
        Assert.True(Red(g, gradient, 5, 0) > 240 && Red(g, gradient, 5, 63) < 15, "the gradient runs from the first colour at the top to the second at the bottom");
        Assert.Equal(64 * 64 * 4, s.Length);
    }

    [Fact]
    public void A_painted_texture_is_sampled_at_each_pixel_centre_from_the_top_left()
    {
        var painted = Texture.Painted("corner", 4, 2, (u, v) => u < 0.25f && v < 0.5f ? Color.Red : new Color(0f, 0f, 0f, u));

        var p = TexturePixels.Rgba(painted);

        Assert.Equal((255, 0, 0), (Red(p, painted, 0, 0), Red(p, painted, 1, 0), Red(p, painted, 0, 1)));
        // Centres lie at u = (x + 0.5) / 4, so the last pixel of the top row has alpha 0.875, in
        // byte 15.
        Assert.Equal(TexturePixels.Byte(3.5f / 4f), p[(3 * 4) + 3]);
    }
}
