/*
 * Walks an ELF file from its header to its section table, and from each symbol table there to the
 * string table that holds its names. Functions drives the walk and passes one dictionary to
 * Collect, which adds the wanted functions it finds. Bytes come through Read, which returns a
 * short or empty array where the file ends early, so callers check lengths instead of expecting
 * full tables.
 */
using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from a 64-bit little-endian ELF library's full symbol table,
/// which also lists the functions it keeps to itself (a library that was stripped has none: nothing found).
/// </summary>
public static class ElfSymbols
{
    const int SymbolTable = 2;
    const int Function = 2;
    const int SymbolSize = 24;
    const int SectionSize = 64;

    /// <summary>The functions among <paramref name="names"/> the file defines, by name, with their address relative to the library's base.</summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        // Byte 4 is 2 for 64-bit files and byte 5 is 1 for little-endian ones; the fixed offsets
        // and entry sizes below hold only for that pairing.
        if (header.Length < 64 || !header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
        {
            return found;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        // The count is 16 bits, so the product stays under 4 MiB and can't overflow; a table cut
        // short just yields fewer whole entries.
        var sections = Read(file, sectionsAt, count * SectionSize);
        for (var i = 0; i < sections.Length / SectionSize; i++)
        {
            var section = sections.AsSpan(i * SectionSize, SectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            // A symbol table's link field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sections.Length / SectionSize)
            {
                continue;
            }

            var strings = sections.AsSpan(link * SectionSize, SectionSize);
            var symbols = Read(file, Offset(section), Size(section));
            var text = Read(file, Offset(strings), Size(strings));
            Collect(symbols, text, names, found);
        }

        return found;
    }

    static void Collect(byte[] symbols, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var definedIn = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
            // The low four bits of the info byte are the type; section 0 marks a symbol imported
            // from elsewhere, which has no address here.
            if ((symbol[4] & 0xF) != Function || definedIn == 0 || value == 0)
            {
                continue;
            }

            var name = NameAt(text, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
            if (name != null && names.Contains(name))
            {
                // If a name occurs twice, the later entry wins.
                found[name] = value;
            }
        }
    }

    static string? NameAt(byte[] text, uint start)
    {
        if (start >= text.Length)
        {
            return null;
        }

        // Names end at a zero byte: start 1 in "\0foo\0" gives "foo". Without a terminator the
        // name runs to the table's end.
        var rest = text.AsSpan((int)start);
        var end = rest.IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    /// <summary>A table's size, held to what a library's symbols could take so a damaged header can't ask for gigabytes.</summary>
    static int Size(ReadOnlySpan<byte> section) => (int)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(section[32..]), 64UL << 20);

    static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        var length64 = RandomAccess.GetLength(file);
        if (offset < 0 || offset >= length64)
        {
            return [];
        }

        // Clamped to what the file has left: 100 bytes asked for 40 before the end gives 40.
        var buffer = new byte[(int)Math.Min(length, length64 - offset)];
        var read = RandomAccess.Read(file, buffer, offset);
        return read == buffer.Length ? buffer : buffer[..read];
    }
}
