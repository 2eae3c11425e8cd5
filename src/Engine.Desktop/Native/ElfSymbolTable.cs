/*
 * Find reads the whole file, checks its identification bytes, then has FindIn walk the section
 * headers to a symbol table and compare each entry's name through the string table linked to it.
 * The full table is tried first and the dynamic one only when that gives nothing. No state is
 * kept, so each call reads the file again. LoadedLibrary adds the result to the load address.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop.Native;

/// <summary>
/// Reads where a named symbol lies in a 64-bit little-endian ELF shared library, from its full symbol table
/// (the dynamic one names only what the library exports).
/// </summary>
public static class ElfSymbolTable
{
    private const int SymbolTableType = 2;
    private const int DynamicSymbolTableType = 11;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The symbol's value (its offset from the library's load address), or null when the file is no such library or lacks the name.</summary>
    public static ulong? Find(string path, string name)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (!IsElf64LittleEndian(file))
            return null;
        var wanted = Encoding.ASCII.GetBytes(name);
        return FindIn(file, SymbolTableType, wanted) ?? FindIn(file, DynamicSymbolTableType, wanted);
    }

    /// <summary>
    /// The 64-byte minimum is a whole ELF header, so FindIn can read its fields unchecked. Byte 4
    /// marks 64-bit, byte 5 little-endian.
    /// </summary>
    private static bool IsElf64LittleEndian(byte[] file) =>
        file.Length >= 64 && file[0] == 0x7f && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F'
        && file[4] == 2 && file[5] == 1;

    private static ulong? FindIn(byte[] file, int tableType, byte[] wanted)
    {
        var sectionsAt = (long)U64(file, 0x28);
        var count = U16(file, 0x3C);
        if (U16(file, 0x3A) != SectionHeaderSize || sectionsAt <= 0 || sectionsAt + (long)count * SectionHeaderSize > file.Length)
            return null;
        for (var i = 0; i < count; i++)
        {
            var header = (int)(sectionsAt + (long)i * SectionHeaderSize);
            if (U32(file, header + 4) != tableType)
                continue;
            // The link field at 40 is the index of the section holding the names: index 5 with
            // headers at 1000 gives 1000 + 5 * 64 = 1320.
            var names = (int)(sectionsAt + (long)U32(file, header + 40) * SectionHeaderSize);
            if (names + SectionHeaderSize > file.Length)
                return null;
            var symbols = Section(file, header);
            var strings = Section(file, names);
            if (symbols.IsEmpty || strings.IsEmpty)
                return null;
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // An entry starts with its name's offset into the strings; its value lies 8 bytes
                // in.
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (NameIs(strings, nameAt, wanted))
                    return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return null;
    }

    /// <summary>
    /// Empty when the section's range runs past the file, which FindIn takes as no result.
    /// </summary>
    private static ReadOnlySpan<byte> Section(byte[] file, int header)
    {
        var offset = U64(file, header + 24);
        var size = U64(file, header + 32);
        return offset + size <= (ulong)file.Length ? file.AsSpan((int)offset, (int)size) : default;
    }

    /// <summary>
    /// The strict bound leaves room for the closing zero, which stops "draw" from matching
    /// "drawAll". An offset too big for int arrives negative and fails the first test.
    /// </summary>
    private static bool NameIs(ReadOnlySpan<byte> strings, int at, byte[] wanted) =>
        at >= 0 && at + wanted.Length < strings.Length && strings.Slice(at, wanted.Length).SequenceEqual(wanted)
        && strings[at + wanted.Length] == 0;

    private static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));

    private static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at));
}
