using Vantrel.Engine;

namespace Vantrel.Game.Art.Cache;

/// <summary>
/// Painted pictures kept on disk between runs, so a start reads them instead of painting them again.
/// The folder is named after the art version and the build of the painting code, so pictures from
/// another build are never used; older folders are removed. Off (everything painted) until a host
/// names the folder, so tests and headless runs touch no files.
/// </summary>
public static class ArtCache
{
    /// <summary>Raise when the pictures change in a way the build stamp would not show.</summary>
    public const int ArtVersion = 1;

    static string? _folder;

    /// <summary>The folder in use, or null when caching is off.</summary>
    public static string? Folder => _folder;

    /// <summary>
    /// Caches under <paramref name="root"/> (such as ~/.cache/vantrel); other builds' pictures are removed on a worker
    /// (the returned task).
    /// </summary>
    public static Task Use(string root)
    {
        string name = $"art-{ArtVersion}-{typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId:N}";
        _folder = Path.Combine(root, name);
        return Task.Run(() => ArtCacheFiles.RemoveSiblings(root, "art-", name));
    }

    public static void Disable() => _folder = null;

    /// <summary>
    /// The picture called <paramref name="key"/> from the cache, else painted by <paramref name="paint"/> and stored.
    /// The key must name everything the picture depends on (kind, size, colour). Whole-texture sprites only.
    /// </summary>
    public static Sprite Sprite(string key, Func<Sprite> paint)
    {
        var folder = _folder;
        if (folder is null) return paint();
        string path = Path.Combine(folder, FileName(key));
        // Should the file go or break later, the picture is painted again.
        byte[] Again() => ArtCacheFiles.ReadPixels(path) ?? paint().Texture.Pixels;
        // A stored picture's pixels are read when the window first uploads it, not before.
        var stored = ArtCacheFiles.Open(path, Again);
        if (stored is not null) return stored;
        var sprite = paint();
        // Stored, so the window may drop the pixels once uploaded: they can be read (or painted) again.
        if (ArtCacheFiles.Write(path, sprite)) sprite.Texture.CanReload(Again);
        return sprite;
    }

    /// <summary>Whether the picture called <paramref name="key"/> is in the cache (false when caching is off).</summary>
    public static bool IsStored(string key) => _folder is { } folder && File.Exists(Path.Combine(folder, FileName(key)));

    /// <summary>A file name for any key: its letters and digits, and a hash so different keys never share a file.</summary>
    static string FileName(string key)
    {
        var plain = new string(key.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.').Take(48).ToArray());
        uint hash = 2166136261;
        foreach (char c in key) hash = (hash ^ c) * 16777619;
        return $"{plain}-{hash:x8}.rgba";
    }
}
