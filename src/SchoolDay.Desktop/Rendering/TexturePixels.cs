/*
 * Paints a texture's pattern on the CPU, one colour per pixel, into a tightly packed array of four
 * bytes each. Rgba walks the pixels and asks At for the colour at each one's centre; At scales the
 * position by the repeat count and lets the pattern choose between the two colours, blend them or
 * call the texture's own paint function.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The RGBA bytes of a procedural texture, top row first.</summary>
public static class TexturePixels
{
    public static byte[] Rgba(Texture t)
    {
        var bytes = new byte[t.Width * t.Height * 4];
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                // Sampling at centres keeps u and v inside 0 to 1: a width of 4 gives 0.125,
                // 0.375, 0.625 and 0.875.
                var c = At(t, (x + 0.5f) / t.Width, (y + 0.5f) / t.Height);
                var i = ((y * t.Width) + x) * 4;
                bytes[i] = Byte(c.R);
                bytes[i + 1] = Byte(c.G);
                bytes[i + 2] = Byte(c.B);
                bytes[i + 3] = Byte(c.A);
            }
        }

        return bytes;
    }

    /// <summary>
    /// Out-of-range channels are clamped after rounding, so 1.2 becomes 306 and then 255.
    /// </summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static Color At(Texture t, float u, float v)
    {
        // A repeat of zero or less counts as one. With 4 stripes, u = 0.3 gives 1.2, cut to 1,
        // which is odd and so takes the secondary colour.
        var n = Math.Max(1, t.Repeat);
        return t.Pattern switch
        {
            TexturePattern.Stripes => ((int)(u * n) % 2 == 0) ? t.Primary : t.Secondary,
            TexturePattern.Checks => (((int)(u * n) + (int)(v * n)) % 2 == 0) ? t.Primary : t.Secondary,
            TexturePattern.Dots => Dot(u * n, v * n) ? t.Secondary : t.Primary,
            TexturePattern.Gradient => Color.Lerp(t.Primary, t.Secondary, v),
            TexturePattern.Painted when t.Paint != null => t.Paint(u, v),
            TexturePattern.Flowers => Flower(u * n, v * n) ? t.Secondary : t.Primary,
            _ => t.Primary,
        };
    }

    /// <summary>Five petals on a ring around each cell's middle, every other row shifted half a cell.</summary>
    static bool Flower(float u, float v)
    {
        var shifted = u + (MathF.Floor(v) % 2f * 0.5f);
        float du = shifted - MathF.Floor(shifted) - 0.5f, dv = v - MathF.Floor(v) - 0.5f;
        // The middle, about 0.077 of a cell in radius, keeps the primary colour.
        if ((du * du) + (dv * dv) < 0.006f)
        {
            return false;
        }

        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            // Petal centres lie 0.2 from the middle, the first towards the top row, with a radius
            // near 0.118; they reach about 0.318, short of the cell's edge at 0.5.
            float pu = du - (0.2f * MathF.Sin(a)), pv = dv + (0.2f * MathF.Cos(a));
            if ((pu * pu) + (pv * pv) < 0.014f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A disc of radius 0.3 in each unit cell, since 0.3 squared is 0.09, which leaves 0.4 between
    /// neighbouring dots.
    /// </summary>
    static bool Dot(float u, float v)
    {
        float du = u - MathF.Floor(u) - 0.5f, dv = v - MathF.Floor(v) - 0.5f;
        return (du * du) + (dv * dv) < 0.09f;
    }
}
