using System.Buffers.Binary;

namespace Vantrel.Desktop;

/// <summary>
/// The vertical metrics of a TrueType/OpenType file (units per em, hhea ascender and descender), read
/// from its tables so glyphs from two fonts can share one baseline and one em size.
/// </summary>
public readonly record struct FontFileMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Pixels per em when the rasteriser fits ascender-to-descender into <paramref name="pixelHeight"/>.</summary>
    public float EmPixels(float pixelHeight) => pixelHeight * UnitsPerEm / (float)(Ascender - Descender);

    /// <summary>Baseline distance from the top of the line box at <paramref name="pixelHeight"/>.</summary>
    public float Baseline(float pixelHeight) => pixelHeight * Ascender / (float)(Ascender - Descender);

    public static FontFileMetrics? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int? head = null, hhea = null;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (rec + 16 > file.Length) return null;
            var tag = file.Slice(rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head is not int h || hhea is not int v || h + 20 > file.Length || v + 8 > file.Length) return null;
        int upm = BinaryPrimitives.ReadUInt16BigEndian(file[(h + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(file[(v + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(file[(v + 6)..]);
        if (upm <= 0 || ascender - descender <= 0) return null;
        return new FontFileMetrics(upm, ascender, descender);
    }
}
