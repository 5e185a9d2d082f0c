/*
 * Encode assembles the PNG in memory as signature, IHDR, one IDAT and IEND, and Save hands those
 * bytes to SafeFile. WriteFilteredRows tries the five PNG filters on each row through Filter and
 * streams the winner into zlib. WriteChunk frames each part with its length and checksum, so the
 * chunk order in the output is the order of its calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantrel.Engine;

/// <summary>Writes a texture as an 8-bit RGBA PNG.</summary>
public static class PngEncoder
{
    internal static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Texture2D texture)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // Zeros select deflate, the standard set of five filters and no interlacing, which matches
        // the single pass over the rows below.
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream flushes its last block, so this must end before the length
            // is read; leaveOpen keeps the memory stream usable afterwards.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
                WriteFilteredRows(zlib, texture);
            WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Writes the file whole or not at all (temporary file, then rename); a failure reaches the caller as an IOException.</summary>
    public static void Save(Texture2D texture, string path)
    {
        if (SafeFile.Write(path, Encode(texture)) is { } problem) throw new IOException($"cannot write {path}: {problem}");
    }

    // Each row takes the filter that leaves the smallest sum of residuals, the usual cheap heuristic.
    static void WriteFilteredRows(Stream output, Texture2D texture)
    {
        int stride = texture.Width * 4;
        var pixels = texture.Pixels;
        // Starts as zeros, which PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var best = new byte[stride + 1];
        var trial = new byte[stride + 1];
        for (int y = 0; y < texture.Height; y++)
        {
            var row = pixels.AsSpan(y * stride, stride);
            long bestScore = long.MaxValue;
            for (byte filter = 0; filter <= 4; filter++)
            {
                long score = Filter(filter, row, previous, trial);
                // Strictly less, so a tie keeps the lower filter number; swapping the arrays keeps
                // the winner without a copy.
                if (score < bestScore)
                {
                    bestScore = score;
                    (best, trial) = (trial, best);
                }
            }
            output.Write(best);
            row.CopyTo(previous);
        }
    }

    static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> up, Span<byte> output)
    {
        output[0] = filter;
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= 4 ? row[i - 4] : 0;
            int b = up[i];
            int c = i >= 4 ? up[i - 4] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => PngDecoder.Paeth(a, b, c),
                _ => 0,
            };
            // Wraps modulo 256: a byte of 3 predicted as 5 is stored as 254, which scores as a
            // residual of 2.
            byte v = (byte)(row[i] - predicted);
            output[i + 1] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> buffer = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        for (int i = 0; i < 4; i++) buffer[4 + i] = (byte)type[i];
        output.Write(buffer);
        output.Write(data);
        // The checksum covers type and data but not the length, and must be taken before the
        // buffer is reused to hold it.
        uint crc = Crc32.Update(0xFFFFFFFFu, buffer[4..]);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(buffer, crc);
        output.Write(buffer[..4]);
    }
}
