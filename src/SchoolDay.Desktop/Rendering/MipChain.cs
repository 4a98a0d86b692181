using Raylib_cs;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Mipmaps averaged on the CPU, 2x2 texels at a time, and uploaded with the picture. The GL
/// library's own mipmap generation draws with a blit program that llvmpipe compiles first, which
/// cost the start-up over a tenth of a second and the memory of the compiled program.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a picture has, down to 1x1, as GL counts them.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(1, Math.Max(width, height)));

    /// <summary>The bytes of all levels, laid one after the other.</summary>
    public static int Bytes(int width, int height, int bytesPerPixel)
    {
        var (total, levels) = (0, Levels(width, height));
        for (var level = 0; level < levels; level++)
        {
            total += width * height * bytesPerPixel;
            (width, height) = Half(width, height);
        }

        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/>, which starts with the picture itself, with each halving of the
    /// level before it. A side of one texel is averaged with itself.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height, int bytesPerPixel)
    {
        var (from, levels) = (0, Levels(width, height));
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = Half(width, height);
            var to = from + (width * height * bytesPerPixel);
            Halve(chain[from..to], width, height, chain.Slice(to, w * h * bytesPerPixel), bytesPerPixel);
            (from, width, height) = (to, w, h);
        }
    }

    /// <summary>
    /// The texture of an 8-bit picture with its mipmaps, filtered trilinearly; <paramref name="image"/>
    /// is left as it was. Other formats get the GL library's mipmaps.
    /// </summary>
    public static unsafe Texture2D Upload(Image image)
    {
        var bpp = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        Texture2D texture;
        if (bpp == 0 || image.Mipmaps > 1)
        {
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
        }
        else
        {
            var size = Bytes(image.Width, image.Height, bpp);
            var data = (byte*)Raylib.MemAlloc((uint)size);
            var chain = new Span<byte>(data, size);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bpp).CopyTo(chain);
            Fill(chain, image.Width, image.Height, bpp);
            texture = Raylib.LoadTextureFromImage(image with { Data = data, Mipmaps = Levels(image.Width, image.Height) });
            Raylib.MemFree(data);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    static (int W, int H) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int bpp)
    {
        var (w, h) = Half(width, height);
        for (var y = 0; y < h; y++)
        {
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var col0 = Math.Min(2 * x, width - 1);
                var col1 = Math.Min((2 * x) + 1, width - 1);
                var at = ((y * w) + x) * bpp;
                for (var c = 0; c < bpp; c++)
                {
                    var sum = source[((row0 + col0) * bpp) + c] + source[((row0 + col1) * bpp) + c] + source[((row1 + col0) * bpp) + c] + source[((row1 + col1) * bpp) + c];
                    target[at + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
