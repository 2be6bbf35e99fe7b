/*
 * Walks the section headers of an ELF image held in memory and collects the values of the wanted
 * function symbols. Each symbol table section names, through its link field, the string table that
 * holds its symbols' names, so both are read together. An image that fails the header check gives
 * an empty result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Input;

/// <summary>Reads the addresses of named functions from the symbol tables of a 64-bit little-endian ELF library file.</summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const uint DynamicSymbols = 11;

    /// <summary>The file offsets (relative to the load base) of the <paramref name="names"/> found; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var span = file.AsSpan();
        // 64 bytes is the size of the ELF64 header, so the fixed-offset reads below stay inside
        // the file; byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for
        // little-endian).
        if (file.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var header = span.Slice((int)(sectionsAt + (long)i * entrySize), entrySize);
            var type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type != SymbolTable && type != DynamicSymbols) continue;
            var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var symbolSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            var strings = span.Slice((int)(sectionsAt + (long)link * entrySize), entrySize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            // An entry size of 0 would never advance s, so such a table is skipped.
            for (var s = at; symbolSize > 0 && s + symbolSize <= at + size; s += symbolSize)
            {
                var symbol = span.Slice(s, symbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits of the info byte hold the symbol type; value 0 drops functions
                // imported but not defined here.
                if (value == 0 || (symbol[4] & 0xF) != 2) continue; // functions only
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                // A name present in both tables is stored twice, the later section winning.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
