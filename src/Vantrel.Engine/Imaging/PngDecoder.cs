/*
 * Turns PNG bytes into a texture in one pass over the chunks and one over the rows. Load reads a
 * file and hands it to Decode, which wraps DecodeOrThrow. That method checks each chunk, joins the
 * IDAT bodies, inflates them, and then runs Unfilter and Expand on each row. Unsupported or
 * damaged input leaves through Fail with a reason, and Decode turns the InvalidDataException of a
 * broken zlib stream into the same kind of result.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantrel.Engine;

/// <summary>
/// Reads 8-bit PNGs without interlacing (grey, grey and alpha, RGB, RGBA) into RGBA textures. A
/// file it cannot read gives no texture and a one-line reason.
/// </summary>
public static class PngDecoder
{
    /// <summary>
    /// 67,108,864 pixels, so 8192 by 8192 just passes. Even at four bytes a pixel the sizes and row
    /// offsets computed below fit in an int.
    /// </summary>
    const long MaxPixels = 1L << 26;

    public static Texture2D? Decode(ReadOnlySpan<byte> data, out string error)
    {
        try
        {
            return DecodeOrThrow(data, out error);
        }
        catch (InvalidDataException e)
        {
            error = "corrupt PNG data: " + e.Message;
            return null;
        }
    }

    public static Texture2D? Load(string path, out string error)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read {path}: {e.Message}";
            return null;
        }
        var texture = Decode(bytes, out error);
        if (texture is not null) texture.Name = System.IO.Path.GetFileNameWithoutExtension(path);
        else error = $"{path}: {error}";
        return texture;
    }

    static Texture2D? DecodeOrThrow(ReadOnlySpan<byte> data, out string error)
    {
        error = "";
        if (data.Length < 8 || !data[..8].SequenceEqual(PngEncoder.Signature)) return Fail("not a PNG file", out error);

        int width = 0, height = 0, colorType = -1;
        using var idat = new MemoryStream();
        int pos = 8;
        bool sawHeader = false, sawEnd = false;
        // The smallest chunk takes 12 bytes: length, type and checksum of 4 each. Whatever follows
        // IEND is not looked at.
        while (pos + 12 <= data.Length && !sawEnd)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            // The length is read as signed, so one of 2^31 or more shows up negative; 12L makes
            // the sum a long, which a huge length cannot overflow.
            if (length < 0 || pos + 12L + length > data.Length) return Fail("chunk runs past the end of the file", out error);
            var typeAndData = data.Slice(pos + 4, 4 + length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            if (Crc32.Compute(typeAndData) != stored) return Fail("chunk checksum mismatch", out error);
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            var body = typeAndData[4..];
            // Other chunk types are skipped, but only after their checksum has been verified.
            switch (type)
            {
                case "IHDR":
                    if (length != 13) return Fail("bad header", out error);
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colorType = body[9];
                    if (body[8] != 8) return Fail($"unsupported bit depth {body[8]}", out error);
                    if (colorType is not (0 or 2 or 4 or 6)) return Fail($"unsupported colour type {colorType}", out error);
                    if (body[10] != 0 || body[11] != 0) return Fail("unsupported compression or filter method", out error);
                    if (body[12] != 0) return Fail("interlaced images are not supported", out error);
                    if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return Fail($"unsupported size {width}x{height}", out error);
                    sawHeader = true;
                    break;
                case "IDAT":
                    if (!sawHeader) return Fail("image data before the header", out error);
                    // The chunks cut one zlib stream at arbitrary bytes, so they are joined before
                    // anything is inflated.
                    idat.Write(body);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            pos += 12 + length;
        }
        if (!sawHeader) return Fail("no header", out error);
        if (!sawEnd) return Fail("file is cut short", out error);

        int channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, _ => 4 };
        int stride = width * channels;
        // Each row is one filter byte followed by its pixels: a 3 by 2 RGB image has a stride of 9
        // and needs 20 bytes.
        var raw = new byte[(long)(stride + 1) * height];
        idat.Position = 0;
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            // A single Read may return less than asked for, so only 0 means that the stream has
            // ended early.
            while (read < raw.Length)
            {
                int n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0) return Fail("image data is cut short", out error);
                read += n;
            }
        }

        var texture = new Texture2D(width, height);
        // Starts as zeros, which is what PNG filters expect above the first row. The two buffers
        // swap after each row; the stale bytes in current do no harm, since Unfilter writes a byte
        // before it reads it.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            if (filter > 4) return Fail($"unknown row filter {filter}", out error);
            Unfilter(filter, raw.AsSpan(rowStart + 1, stride), previous, current, channels);
            Expand(current, texture.Pixels.AsSpan(y * width * 4, width * 4), channels);
            (previous, current) = (current, previous);
        }
        return texture;
    }

    static void Unfilter(byte filter, ReadOnlySpan<byte> input, ReadOnlySpan<byte> up, Span<byte> output, int bpp)
    {
        for (int i = 0; i < input.Length; i++)
        {
            // The byte one whole pixel to the left, already unfiltered in this same row, so the
            // loop has to run left to right. The first pixel has no left neighbour and uses 0.
            int a = i >= bpp ? output[i - bpp] : 0;
            int b = up[i];
            int c = i >= bpp ? up[i - bpp] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The cast keeps the sum modulo 256, as PNG filtering requires: 200 + 100 gives 44.
            output[i] = (byte)(input[i] + predicted);
        }
    }

    static void Expand(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        int width = rgba.Length / 4;
        for (int x = 0; x < width; x++)
        {
            int o = x * 4, s = x * channels;
            switch (channels)
            {
                case 1: rgba[o] = rgba[o + 1] = rgba[o + 2] = row[s]; rgba[o + 3] = 255; break;
                case 2: rgba[o] = rgba[o + 1] = rgba[o + 2] = row[s]; rgba[o + 3] = row[s + 1]; break;
                case 3: rgba[o] = row[s]; rgba[o + 1] = row[s + 1]; rgba[o + 2] = row[s + 2]; rgba[o + 3] = 255; break;
                default: row.Slice(s, 4).CopyTo(rgba[o..]); break;
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c: for 10, 20 and 12 that is 18, the distances are 8,
    /// 2 and 6, and b wins. Ties go to a, then b, then c; another order would decode wrong pixels.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    static Texture2D? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
