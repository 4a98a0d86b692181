/*
 * Decodes a PNG chunk by chunk into plain pixel bytes. Read takes the size and channel count from
 * IHDR, gathers and inflates the IDAT data and hands it to Unfilter, which rebuilds each row from
 * the bytes already restored. The private constructor leaves Read as the way to get an instance,
 * whose bytes DistinctColours then samples.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the game's screenshots are) into its size and pixel bytes.</summary>
public sealed class PngPixels
{
    PngPixels(int width, int height, int channels, byte[] pixels) => (Width, Height, Channels, Pixels) = (width, height, channels, pixels);

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Packs red, green and blue of every step-th pixel into one number and leaves alpha out; with
    /// 4 channels and a step of 7 it reads at bytes 0, 28, 56. The step must be above zero or the
    /// loop never advances.
    /// </summary>
    public int DistinctColours(int step = 7)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 2 < Pixels.Length; i += Channels * step)
        {
            seen.Add((Pixels[i] << 16) | (Pixels[i + 1] << 8) | Pixels[i + 2]);
        }

        return seen.Count;
    }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks at any byte, so they are
                // joined before inflating.
                idat.Write(data);
            }

            // The 12 bytes are the length, type and checksum around the data.
            at += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // A filter byte leads each input row: with a stride of 6, row 1 starts at byte 7 of
            // raw but at byte 6 of output.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? output[(y * stride) + x - bpp] : 0;
                int b = y > 0 ? output[((y - 1) * stride) + x] : 0;
                int c = x >= bpp && y > 0 ? output[((y - 1) * stride) + x - bpp] : 0;
                var value = raw[(y * (stride + 1)) + 1 + x];
                // The switch binds before the plus, and the cast keeps the low eight bits: 250 +
                // 10 becomes 4.
                output[(y * stride) + x] = (byte)(value + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
        }

        return output;
    }

    static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b, then c, an order the format fixes. For a = 50, b = 60, c = 55, p
        // is 55 and c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
