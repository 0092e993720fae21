/*
 * Walks the section headers to each symbol table, then its 24-byte entries, and resolves each name
 * through the string table the section links to. The whole file is held in memory, and offsets
 * that point past its end lead to a skipped section or symbol. Results are the values stored in
 * the file, not live addresses: MouseButtonEvents uses the distance between two of them and adds
 * it to an exported function's address.
 */
using System.Buffers.Binary;
using System.Text;

namespace Reelhaven.Platform.Raylib;

/// <summary>Reads the addresses of named symbols from a 64-bit little-endian ELF file's full symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Type of the full symbol table; the dynamic table has a different type, so a stripped library
    /// yields no names.
    /// </summary>
    private const uint SymbolTable = 2;

    /// <summary>The wanted symbols that the file defines, by name; empty when the file has no symbol table.</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf = File.ReadAllBytes(path);
        // Checks the magic, then 2 for 64-bit and 1 for little-endian. The 64-byte minimum covers
        // the fixed header reads below.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        var names = new HashSet<string>(wanted, StringComparer.Ordinal);
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> section = Slice(elf, sectionsAt + ((ulong)s * (ulong)sectionSize), 64);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            ulong at = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            ReadOnlySpan<byte> stringsHeader = Slice(elf, sectionsAt + ((ulong)link * (ulong)sectionSize), 64);
            if (stringsHeader.IsEmpty)
            {
                continue;
            }

            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[24..]);
            // Stops at the end of the table or of the file, whichever comes first: a size of 72
            // gives three entries.
            for (ulong entry = at; entry + 24 <= at + size && entry + 24 <= (ulong)elf.Length; entry += 24)
            {
                ReadOnlySpan<byte> symbol = elf.AsSpan((int)entry, 24);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Symbols the file only imports have value 0, so they give no address.
                if (value == 0)
                {
                    continue;
                }

                string? name = NameAt(elf, stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name != null && names.Contains(name))
                {
                    // If a name occurs twice, the later entry wins.
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static ReadOnlySpan<byte> Slice(byte[] elf, ulong at, int length) =>
        at + (ulong)length <= (ulong)elf.Length ? elf.AsSpan((int)at, length) : [];

    private static string? NameAt(byte[] elf, ulong at)
    {
        if (at >= (ulong)elf.Length)
        {
            return null;
        }

        // Names end with a zero byte; without one before the end of the file there is no name.
        int end = Array.IndexOf(elf, (byte)0, (int)at);
        return end < 0 ? null : Encoding.ASCII.GetString(elf, (int)at, end - (int)at);
    }
}
