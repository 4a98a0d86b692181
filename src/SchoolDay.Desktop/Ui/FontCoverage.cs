using Raylib_cs;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Desktop.Ui;

/// <summary>
/// The glyph atlas at one byte a texel. Raylib's atlas is grey and alpha with every texel white,
/// so only the coverage is uploaded and the GL library reads it back as white with that alpha: the
/// same text on screen for half the atlas's memory (about 3 MB with its mipmaps).
/// </summary>
public static class FontCoverage
{
    /// <summary>Where each of red, green, blue and alpha is read from, as GL numbers them one after the other.</summary>
    const int SwizzleRed = 0x8E42;
    const int One = 1;
    const int Red = 0x1903;

    /// <summary>Copies the alpha of a grey-and-alpha picture into <paramref name="coverage"/>; false, and nothing to use, if any texel isn't white.</summary>
    public static bool TryTake(ReadOnlySpan<byte> greyAlpha, Span<byte> coverage)
    {
        for (var i = 0; i < coverage.Length; i++)
        {
            if (greyAlpha[2 * i] != 255)
            {
                return false;
            }

            coverage[i] = greyAlpha[(2 * i) + 1];
        }

        return true;
    }

    /// <summary>The atlas's texture with its mipmaps, from its coverage where it can be, else as raylib made it.</summary>
    public static unsafe Texture2D Upload(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return MipChain.Upload(atlas);
        }

        var n = atlas.Width * atlas.Height;
        var data = (byte*)Raylib.MemAlloc((uint)n);
        try
        {
            if (TryTake(new ReadOnlySpan<byte>(atlas.Data, 2 * n), new Span<byte>(data, n)))
            {
                var texture = MipChain.Upload(atlas with { Data = data, Format = PixelFormat.UncompressedGrayscale });
                if (TryWhite(texture))
                {
                    return texture;
                }

                Raylib.UnloadTexture(texture);
            }
        }
        finally
        {
            Raylib.MemFree(data);
        }

        return MipChain.Upload(atlas);
    }

    /// <summary>Has the texture read as white with its one channel for alpha; false where the GL library can't be reached.</summary>
    static bool TryWhite(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        try
        {
            for (var channel = 0; channel < 4; channel++)
            {
                GlTexture.TexParameter(GlTexture.Texture2D, SwizzleRed + channel, channel < 3 ? One : Red);
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }
}
