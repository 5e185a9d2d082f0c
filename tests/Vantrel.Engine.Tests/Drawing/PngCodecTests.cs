/*
 * Checks the PNG encoder and decoder against each other and against small files assembled here
 * byte by byte. Round trips use generated noise, through memory and through a real file. The
 * damage cases alter a good encoding and expect a null texture with a reason. The hand-made files
 * go through HandMadePng and Chunk, so the decoder also meets colour types and bit depths that do
 * not depend on what the encoder writes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantrel.Engine.Tests;

public class PngCodecTests
{
    /// <summary>
    /// The fixed seed makes a failing picture repeatable. The first half of the bytes is then
    /// overwritten with values that step up once every 7 bytes, and the rest stays random.
    /// </summary>
    static Texture2D Noise(int w, int h, int seed)
    {
        var t = new Texture2D(w, h);
        new Random(seed).NextBytes(t.Pixels);
        // Smooth runs too, so every row filter gets chosen somewhere.
        for (int i = 0; i < t.Pixels.Length / 2; i++) t.Pixels[i] = (byte)(i / 7);
        return t;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 11)]
    [InlineData(200, 290)]
    public void Encoded_textures_decode_to_the_same_pixels(int w, int h)
    {
        var source = Noise(w, h, w * h);
        var back = PngDecoder.Decode(PngEncoder.Encode(source), out var error);
        // Success is a texture together with an empty error string, not a null one.
        Assert.NotNull(back);
        Assert.Equal("", error);
        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(source.Pixels, back.Pixels);
    }

    [Fact]
    public void Save_and_load_through_a_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vantrel-png-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither the folder nor "sub" exists yet, so saving has to create both levels.
            var path = Path.Combine(folder, "sub", "sheet.png");
            var source = Noise(16, 9, 3);
            PngEncoder.Save(source, path);
            var back = PngDecoder.Load(path, out var error);
            Assert.NotNull(back);
            Assert.Equal(source.Pixels, back.Pixels);
            Assert.Equal("sheet", back.Name);
            // Saving must not leave its temporary file beside the finished one.
            Assert.False(File.Exists(path + ".tmp"));

            Assert.Null(PngDecoder.Load(Path.Combine(folder, "missing.png"), out error));
            Assert.Contains("missing.png", error);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Each entry turns a good encoding into a bad one. Byte 40 lies past the 8 byte signature and
    /// the 25 byte IHDR chunk, in the type of the second chunk, which its checksum covers. The last
    /// 12 bytes are the whole IEND chunk: length, type and checksum, with no data.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "not a PNG", b => [1, 2, 3, 4, 5, 6, 7, 8, 9] },
        { "checksum", b => { var c = (byte[])b.Clone(); c[40] ^= 0x55; return c; } },
        { "cut short", b => b[..(b.Length / 2)] },
        { "no end", b => b[..^12] },
        { "empty", b => [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_files_give_no_texture_and_a_reason(string what, Func<byte[], byte[]> damage)
    {
        var bytes = damage(PngEncoder.Encode(Noise(20, 20, 1)));
        var texture = PngDecoder.Decode(bytes, out var error);
        Assert.Null(texture);
        // The case name is the failure message, so a silent refusal can be traced to its damage.
        Assert.False(string.IsNullOrWhiteSpace(error), what);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 2)]
    public void Grey_and_rgb_files_expand_to_rgba(byte colorType, int channels)
    {
        // One 2 × 1 image written by hand: a light pixel and a dark one.
        byte[] row = channels switch
        {
            1 => [0, 200, 10],
            2 => [0, 200, 255, 10, 128],
            _ => [0, 200, 100, 50, 10, 20, 30],
        };
        // The leading 0 of the row is the "no filter" type, so the bytes after it are plain
        // samples: 200, 255, 10, 128 are two grey and alpha pairs.
        var bytes = HandMadePng(2, 1, colorType, row);
        var t = PngDecoder.Decode(bytes, out var error);
        Assert.True(t is not null, error);
        // Grey is repeated into red, green and blue, and alpha becomes 255 where the file has
        // none.
        var expected = channels switch
        {
            1 => new byte[] { 200, 200, 200, 255, 10, 10, 10, 255 },
            2 => new byte[] { 200, 200, 200, 255, 10, 10, 10, 128 },
            _ => new byte[] { 200, 100, 50, 255, 10, 20, 30, 255 },
        };
        Assert.Equal(expected, t.Pixels);
    }

    [Fact]
    public void Unsupported_formats_say_so()
    {
        // Nine bytes are one filter byte and four 16-bit samples, so the row has the right length
        // and the depth is what gets refused.
        var sixteenBit = HandMadePng(1, 1, 6, new byte[9], bitDepth: 16);
        Assert.Null(PngDecoder.Decode(sixteenBit, out var error));
        Assert.Contains("bit depth", error);
        var palette = HandMadePng(1, 1, 3, [0, 0]);
        Assert.Null(PngDecoder.Decode(palette, out error));
        Assert.Contains("colour type", error);
    }

    /// <summary>
    /// Does no filtering itself: rawRows must already hold a filter byte before each row. The last
    /// three header bytes stay 0, for standard compression, standard filtering and no interlace.
    /// </summary>
    static byte[] HandMadePng(int w, int h, byte colorType, byte[] rawRows, byte bitDepth = 8)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = bitDepth;
        header[9] = colorType;
        Chunk(ms, "IHDR", header);
        using (var z = new MemoryStream())
        {
            // The compressor must be disposed before z is read, because that writes the final
            // block and checksum; the true keeps z open afterwards.
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, true)) zs.Write(rawRows);
            Chunk(ms, "IDAT", z.ToArray());
        }
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // A chunk's checksum covers the type and the data but not the length, so the first four
        // bytes are dropped.
        var crcInput = head[4..].Concat(data).ToArray();
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(crcInput));
        s.Write(crc);
    }
}
