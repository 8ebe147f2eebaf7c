/*
 * Parses a shared object's file on disk to find functions that cannot be looked up by export. Read
 * walks the section headers and, for a symbol table, follows its link to the string table that
 * turns entries into names. GlfwEventQueue adds the results to the load base to form function
 * pointers, and compares the count with what it asked for, since a file of another format gives an
 * empty result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Reads the addresses (relative to the load base) of named functions from a 64-bit little-endian ELF
/// shared object's full symbol table, which also lists the functions the library does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2; // SHT_SYMTAB
    private const int FunctionType = 2; // STT_FUNC

    /// <summary>The functions of <paramref name="names"/> found in the file; missing ones are left out.</summary>
    public static Dictionary<string, long> Read(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, long>();
        byte[] elf = File.ReadAllBytes(file);
        // Byte 4 is the class (2 is 64-bit) and byte 5 the byte order (1 is little-endian); the
        // fixed offsets below hold only for that layout. An ELF64 header takes 64 bytes, so the
        // three header reads stay inside the array.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        long sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            // An offset too big for an int throws here instead of wrapping round to a wrong place;
            // TryInstall catches it and falls back to polling.
            var header = span.Slice(checked((int)(sectionsAt + (long)s * sectionSize)), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            long symbolsAt = BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]);
            long symbolsSize = BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            long entrySize = BinaryPrimitives.ReadInt64LittleEndian(header[0x38..]);
            // The link field is the index of the section that holds this table's names.
            var strings = span.Slice(checked((int)(sectionsAt + (long)link * sectionSize)), 64);
            long stringsAt = BinaryPrimitives.ReadInt64LittleEndian(strings[0x18..]);
            long stringsSize = BinaryPrimitives.ReadInt64LittleEndian(strings[0x20..]);
            var table = span.Slice((int)stringsAt, (int)stringsSize);
            for (long at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                var symbol = span.Slice((int)at, (int)entrySize);
                // The low four bits hold the type, the high four the binding: 0x12, a global
                // function, gives 2.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                long value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                int end = table[nameAt..].IndexOf((byte)0);
                // -1 means no terminator was found, 0 an unnamed symbol.
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(table.Slice(nameAt, end));
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
