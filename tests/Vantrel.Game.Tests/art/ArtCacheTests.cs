/*
 * Runs the on-disk picture cache in a temporary folder and counts calls of the painting callback,
 * which tells a cache hit from a repaint. The constructor points the static cache at the folder,
 * and Dispose switches it off again. The damage tests store a picture with a first call, spoil its
 * file, then ask again under the same key: the count must reach 2 and the pixels must match the
 * first painting.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Tests;

/// <summary>The picture cache: what a second start reads back, and what happens when its files go wrong.</summary>
[Collection(nameof(ArtCacheCollection))]
public sealed class ArtCacheTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("vantrel-art-").FullName;
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a count of 0 and
    /// an empty folder.
    /// </summary>
    int _painted;

    public ArtCacheTests() => ArtCache.Use(_root);

    public void Dispose()
    {
        // Switched off before the folder goes, so the cache is not left pointing at a deleted
        // path.
        ArtCache.Disable();
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// Neighbouring bytes differ by 7, and the pivot and border components are all distinct, so
    /// shifted data or swapped fields would show in a comparison.
    /// </summary>
    Sprite Paint()
    {
        _painted++;
        var t = new Texture2D(5, 3, "tile");
        for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = (byte)(i * 7);
        t.MarkChanged();
        return new Sprite(t, "tile", 40f, new Vector2(0.25f, 0.75f)) { Border = new Vector4(1, 2, 3, 4) };
    }

    [Fact]
    public void A_stored_picture_comes_back_whole_without_painting_and_its_pixels_are_read_only_when_asked_for()
    {
        var first = ArtCache.Sprite("tile-5x3", Paint);
        var again = ArtCache.Sprite("tile-5x3", Paint);

        Assert.Equal(1, _painted);
        // Must come before any use of Pixels, because reading that property loads them from the
        // file.
        Assert.False(again.Texture.HasPixels);
        Assert.Equal((first.Name, first.PixelsPerUnit, first.Pivot, first.Border, first.Rect), (again.Name, again.PixelsPerUnit, again.Pivot, again.Border, again.Rect));
        Assert.Equal(first.Texture.Pixels, again.Texture.Pixels);
        again.Texture.DropPixels();
        Assert.False(again.Texture.HasPixels);
        Assert.Equal(first.Texture.Pixels, again.Texture.Pixels);
    }

    public static TheoryData<string> Damage => new() { "truncated", "wrong magic", "empty", "deleted after opening" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_vanished_file_means_painting_again_never_a_wrong_picture(string damage)
    {
        var painted = ArtCache.Sprite("tile-5x3", Paint);
        var file = Directory.GetFiles(ArtCache.Folder!).Single();
        Sprite? opened = null;
        switch (damage)
        {
            // Cutting the last four bytes leaves the header intact, so only the missing length can
            // give the damage away.
            case "truncated": File.WriteAllBytes(file, File.ReadAllBytes(file)[..^4]); break;
            case "wrong magic": { var b = File.ReadAllBytes(file); b[0] = (byte)'X'; File.WriteAllBytes(file, b); break; }
            case "empty": File.WriteAllBytes(file, []); break;
            // The sprite is opened from the cache while its pixels are still unread, then loses
            // its file.
            case "deleted after opening": opened = ArtCache.Sprite("tile-5x3", Paint); File.Delete(file); break;
        }
        var again = opened ?? ArtCache.Sprite("tile-5x3", Paint);
        // Has to precede the count: for the deleted file, reading Pixels here is what triggers the
        // second painting. The other cases repaint in the call above.
        Assert.Equal(painted.Texture.Pixels, again.Texture.Pixels);
        Assert.Equal(2, _painted);
    }

    // Byte offset in a stored picture's header and what is written there.
    public static TheoryData<string, int, float> DamagedHeaders => new()
    {
        { "pixels per unit not a number", 12, float.NaN },
        { "no pixels per unit", 12, 0f },
        { "a pivot far outside", 16, 1e30f },
        { "a border wider than the picture", 24, 99f },
        { "a negative border", 36, -1f },
    };

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_header_no_painted_picture_has_is_set_aside_and_the_picture_painted_again(string why, int offset, float value)
    {
        _ = why;
        var painted = ArtCache.Sprite("tile-5x3", Paint);
        var file = Directory.GetFiles(ArtCache.Folder!).Single();
        var bytes = File.ReadAllBytes(file);
        // Fields are four-byte floats. The border's four start at 24, so offset 36 hits its last
        // component, painted as 4.
        System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(offset), value);
        File.WriteAllBytes(file, bytes);

        var again = ArtCache.Sprite("tile-5x3", Paint);

        Assert.Equal(2, _painted);
        Assert.Equal(painted.Texture.Pixels, again.Texture.Pixels);
        Assert.Equal(bytes, File.ReadAllBytes(file + ".bad"));
        // The picture painted again is stored again, whole.
        ArtCache.Sprite("tile-5x3", Paint);
        // Still 2 after a third request, so that one was served from the newly stored file.
        Assert.Equal(2, _painted);
    }

    [Fact]
    public async Task Another_build_s_pictures_are_removed_and_caching_off_writes_nothing()
    {
        var stale = Directory.CreateDirectory(Path.Combine(_root, "art-0-old")).FullName;
        File.WriteAllText(Path.Combine(stale, "x.rgba"), "old");
        // Awaited, unlike in the constructor, because the old folder is only sure to be gone once
        // the returned task completes.
        await ArtCache.Use(_root);
        Assert.False(Directory.Exists(stale));

        ArtCache.Disable();
        ArtCache.Sprite("tile-5x3", Paint);
        ArtCache.Sprite("tile-5x3", Paint);
        // With the cache off, the same key paints on both calls.
        Assert.Equal(2, _painted);
        Assert.Empty(Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
    }
}

/// <summary>The cache's folder is process-wide: these tests run alone.</summary>
[CollectionDefinition(nameof(ArtCacheCollection), DisableParallelization = true)]
public sealed class ArtCacheCollection;
