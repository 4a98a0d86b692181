/*
 * Finds which code points a font file can draw by reading the file's bytes directly. Read locates
 * the cmap table through the font's table directory, walks the subtable records and hands each
 * Unicode subtable to the reader for its format. The readers add to one shared set, so the result
 * is the union of the subtables. Numbers in the file are big-endian, hence the two small helpers
 * at the end.
 */
using System.Buffers.Binary;

namespace SchoolDay.Game.Tests.Content.Texts;

/// <summary>The characters a TrueType font has glyphs for, read from its Unicode character map (formats 4 and 12).</summary>
internal static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var cmap = TableOffset(font, "cmap");
        var covered = new HashSet<int>();
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // The record's offset counts from the start of the cmap table, not from the start of
            // the file.
            var at = cmap + (int)U32(font, record + 4);
            // && binds before ||, so the encoding is checked for platform 3 only; platform 0 is
            // taken with any encoding.
            if (platform == 3 && encoding is 1 or 10 || platform == 0)
            {
                ReadSubtable(font, at, covered);
            }
        }

        return covered;
    }

    static void ReadSubtable(byte[] font, int at, HashSet<int> covered)
    {
        // A subtable in any other format adds nothing and raises no error.
        switch (U16(font, at))
        {
            case 4:
                ReadFormat4(font, at, covered);
                break;
            case 12:
                ReadFormat12(font, at, covered);
                break;
        }
    }

    static void ReadFormat4(byte[] font, int at, HashSet<int> covered)
    {
        // The field holds twice the segment count.
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var start = U16(font, starts + (s * 2));
            var end = U16(font, ends + (s * 2));
            var delta = U16(font, deltas + (s * 2));
            var rangeAt = rangeOffsets + (s * 2);
            var range = U16(font, rangeAt);
            // 0xFFFF is left out because the format closes its list with a segment ending there,
            // which stands for no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The mask makes the sum wrap at 16 bits, so a large delta acts as a negative one:
                // 0x20 + 0xFFE3 = 0x10003, which gives glyph 3. A non-zero range is a byte
                // distance from its own slot.
                var glyph = range == 0 ? (c + delta) & 0xFFFF : GlyphFromArray(font, rangeAt + range + ((c - start) * 2), delta);
                if (glyph != 0)
                {
                    covered.Add(c);
                }
            }
        }
    }

    static int GlyphFromArray(byte[] font, int at, int delta)
    {
        // Zero means no glyph and must be returned before the delta is added, or it would turn
        // into a glyph number.
        var glyph = U16(font, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    static void ReadFormat12(byte[] font, int at, HashSet<int> covered)
    {
        var groups = U32(font, at + 12);
        for (var g = 0; g < groups; g++)
        {
            // Groups are 12 bytes each, with the first and last code point in front; the last one
            // is included.
            var group = at + 16 + (g * 12);
            for (var c = U32(font, group); c <= U32(font, group + 4); c++)
            {
                covered.Add((int)c);
            }
        }
    }

    static int TableOffset(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"No '{tag}' table in the font");
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
