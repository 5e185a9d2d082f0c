using System.Buffers.Binary;
using System.Text;

namespace Vantrel.Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, local symbols included.
/// The window library links its windowing layer in statically and exports none of it; its symbol
/// table still names those functions, so their addresses follow from one exported symbol's.
/// </summary>
public static class ElfSymbols
{
    const int SymbolSize = 24;
    const uint SymTab = 2;

    /// <summary>File offsets (st_value) of the wanted names found in <paramref name="path"/>; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        if (file.Read(header) != 64 || !header[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']) || header[4] != 2 || header[5] != 1) return found;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        if (sectionSize < 64 || sectionCount == 0) return found;

        var sections = Read(file, sectionTable, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymTab) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            if (link >= sectionCount || size > 64 << 20) return found;
            var strings = sections.AsSpan(link * sectionSize);
            long stringsOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            long stringsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsSize > 64 << 20) return found;
            var symbols = Read(file, offset, (int)size);
            var text = Read(file, stringsOffset, (int)stringsSize);
            var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var sym = symbols.AsSpan(at, SymbolSize);
                int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (value == 0 || name <= 0 || name >= text.Length) continue;
                var rest = text.AsSpan(name);
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                foreach (var (key, bytes) in wanted)
                    if (rest[..end].SequenceEqual(bytes)) found[key] = value;
            }
            return found;
        }
        return found;
    }

    static byte[] Read(FileStream file, long offset, int count)
    {
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
