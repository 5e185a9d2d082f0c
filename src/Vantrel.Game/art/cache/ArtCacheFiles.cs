/*
 * Keeps painted sprites on disk and brings them back in two stages. Open turns a checked header
 * into a sprite at once, while ReadPixels runs later, when the caller's load callback asks for the
 * pixels. Both go through Header, which examines the file afresh on every call because it may have
 * changed or gone in between. Write lays down the byte offsets that Header reads, so the two must
 * change together.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cache;

/// <summary>
/// The picture cache's file work, in one place. A file holds one sprite: a header (magic, size, pixels per unit,
/// pivot, nine-slice border, name) and raw RGBA rows. Every failure only means painting again; a write goes to a
/// temporary file that is renamed into place, so a reader never sees half a picture.
/// </summary>
public static class ArtCacheFiles
{
    /// <summary>
    /// Fields end at byte 40, bytes 40 to 43 stay zero, and the name length fills 44 to 47. The
    /// name starts at 48, with the pixels right behind it.
    /// </summary>
    const int FixedHeader = 48;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters. Write refuses a longer name, because Header would
    /// reject the file.
    /// </summary>
    const int MaxName = 256;
    static readonly byte[] Magic = "VAR1"u8.ToArray();

    /// <summary>The stored sprite's description, its pixels left on disk until <paramref name="load"/> fetches them; null without a valid file.</summary>
    public static Sprite? Open(string path, Func<byte[]?> load)
    {
        var header = Header(path);
        if (header is not { } h) return null;
        var texture = new Texture2D(h.Width, h.Height, h.Name, load);
        return new Sprite(texture, h.Name, h.PixelsPerUnit, h.Pivot) { Border = h.Border };
    }

    /// <summary>The stored pixels, or null without a valid file.</summary>
    public static byte[]? ReadPixels(string path)
    {
        var header = Header(path);
        if (header is not { } h) return null;
        try
        {
            // A buffer size of 1 turns off the stream's own buffering, so the pixels go straight
            // into the array.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            // Header has closed its stream by now, so the length is checked again on this newly
            // opened one.
            if (file.Length != h.DataOffset + (long)h.Width * h.Height * 4) return null;
            // This int product cannot overflow: Header caps both sides at 4096, which gives at
            // most 67,108,864 bytes.
            var pixels = new byte[h.Width * h.Height * 4];
            file.Position = h.DataOffset;
            file.ReadExactly(pixels);
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    readonly record struct StoredHeader(int Width, int Height, float PixelsPerUnit, Vector2 Pivot, Vector4 Border, string Name, int DataOffset);

    /// <summary>
    /// Returns null quietly when the file is missing or cannot be read; a file that was read but
    /// holds wrong contents is also set aside.
    /// </summary>
    static StoredHeader? Header(string path)
    {
        string? damage;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            var h = new byte[FixedHeader];
            if (file.Length < FixedHeader) damage = "shorter than its header";
            else
            {
                file.ReadExactly(h);
                int width = BinaryPrimitives.ReadInt32LittleEndian(h.AsSpan(4)), height = BinaryPrimitives.ReadInt32LittleEndian(h.AsSpan(8));
                int nameLength = BinaryPrimitives.ReadInt32LittleEndian(h.AsSpan(44));
                float F(int at) => BinaryPrimitives.ReadSingleLittleEndian(h.AsSpan(at));
                var header = new StoredHeader(width, height, F(12), new Vector2(F(16), F(20)), new Vector4(F(24), F(28), F(32), F(36)), "", FixedHeader + nameLength);
                // The order matters: the length sum relies on sizes already found in range. For a
                // 100 by 50 picture with a 7-byte name it expects 48 + 7 + 20,000 = 20,055 bytes.
                damage = !h.AsSpan(0, 4).SequenceEqual(Magic) ? "not a stored picture"
                    : width is <= 0 or > 4096 || height is <= 0 or > 4096 || nameLength is < 0 or > MaxName ? "a size or name length out of range"
                    : file.Length != FixedHeader + nameLength + (long)width * height * 4 ? "not as long as its header says"
                    : ArtCacheCheck.Problem(header.Width, header.Height, header.PixelsPerUnit, header.Pivot, header.Border);
                if (damage is null)
                {
                    var nameBytes = new byte[nameLength];
                    // The stream already stands at byte 48 after the header read, so no seek is
                    // needed.
                    file.ReadExactly(nameBytes);
                    if (ArtCacheCheck.Name(nameBytes) is { } name) return header with { Name = name };
                    damage = "a name that is not text";
                }
            }
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // Reached only with a reason in damage, and after leaving the try block has closed the
        // stream.
        ArtCacheCheck.SetAside(path, damage);
        return null;
    }

    /// <summary>Stores the sprite; returns whether it is now on disk.</summary>
    public static bool Write(string path, Sprite sprite)
    {
        var t = sprite.Texture;
        // The header has no field for a rectangle, so a sprite cut from a larger texture would
        // come back as the whole texture.
        if (sprite.Rect != new RectI(0, 0, t.Width, t.Height)) return false;
        var name = Encoding.UTF8.GetBytes(sprite.Name);
        if (name.Length > MaxName) return false;
        // Process and thread ids keep simultaneous writers off each other's temporary file, and
        // sharing the target's folder keeps the move a plain rename.
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The inner block closes the stream before the move, which needs the file complete and
            // released.
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> h = stackalloc byte[FixedHeader];
                h.Clear();
                Magic.CopyTo(h);
                BinaryPrimitives.WriteInt32LittleEndian(h[4..], t.Width);
                BinaryPrimitives.WriteInt32LittleEndian(h[8..], t.Height);
                BinaryPrimitives.WriteSingleLittleEndian(h[12..], sprite.PixelsPerUnit);
                BinaryPrimitives.WriteSingleLittleEndian(h[16..], sprite.Pivot.X);
                BinaryPrimitives.WriteSingleLittleEndian(h[20..], sprite.Pivot.Y);
                BinaryPrimitives.WriteSingleLittleEndian(h[24..], sprite.Border.X);
                BinaryPrimitives.WriteSingleLittleEndian(h[28..], sprite.Border.Y);
                BinaryPrimitives.WriteSingleLittleEndian(h[32..], sprite.Border.Z);
                BinaryPrimitives.WriteSingleLittleEndian(h[36..], sprite.Border.W);
                BinaryPrimitives.WriteInt32LittleEndian(h[44..], name.Length);
                file.Write(h);
                file.Write(name);
                file.Write(t.Pixels);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Info($"picture cache: cannot write {path} ({e.Message})");
            // A failed clean-up is swallowed so the caller still gets false.
            try { File.Delete(temp); }
            catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Deletes the folders under <paramref name="root"/> starting with <paramref name="prefix"/> other than <paramref name="keep"/>.</summary>
    public static void RemoveSiblings(string root, string prefix, string keep)
    {
        try
        {
            if (!Directory.Exists(root)) return;
            // The pattern also matches the folder in use, hence the name check. A delete that
            // throws ends the loop, leaving the remaining folders for a later call.
            foreach (var dir in Directory.EnumerateDirectories(root, prefix + "*"))
                if (Path.GetFileName(dir) != keep) Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Info($"picture cache: cannot tidy {root} ({e.Message})");
        }
    }
}
