using System.Collections.Concurrent;
using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Art.Portraits;

/// <summary>
/// The characters' round portraits, drawn by our own code on first use and kept: a head and shoulders
/// on a coloured disc with a gold rim, transparent outside. 256 pixels square at 320 pixels a unit, so a
/// portrait is 0.8 world units across at scale 1.
/// </summary>
public static class CharacterPortraits
{
    public const int SizePx = 256;
    public const float PixelsPerUnit = SizePx / WorldSize;
    public const int MinPx = 16;
    public const int MaxPx = 1024;
    const float WorldSize = 0.8f;

    static readonly ConcurrentDictionary<(string Name, int Pixels), Lazy<Sprite>> Cache = new();

    // Names as written in the texts file and as shaped for display both find the same look.
    static readonly Dictionary<string, PortraitLook> ByName = BuildIndex();

    /// <summary>The cast's names as written in the texts file, in its order.</summary>
    public static IReadOnlyList<string> Names { get; } = PortraitRoster.Cast.Select(l => l.Name).ToArray();

    /// <summary>
    /// The portrait of the character called <paramref name="characterName"/>, plain or shaped for display;
    /// any other name gets a friendly stand-in figure. <paramref name="pixels"/> sets the texture size
    /// (<see cref="MinPx"/> to <see cref="MaxPx"/>); the world size stays 0.8 units.
    /// </summary>
    public static Sprite For(string characterName, int pixels = SizePx)
    {
        string name = characterName ?? "";
        // Plain and shaped spellings share one picture.
        if (ByName.TryGetValue(name, out var look)) name = look.Name;
        pixels = Math.Clamp(pixels, MinPx, MaxPx);
        return Cache.GetOrAdd((name, pixels), k => new Lazy<Sprite>(() => Cached(k.Name, k.Pixels))).Value;
    }

    /// <summary>The portrait of the cast member at <paramref name="index"/> in the texts file's order; a stand-in beyond it.</summary>
    public static Sprite For(int index, int pixels = SizePx) =>
        For(index >= 0 && index < Names.Count ? Names[index] : "#" + index, pixels);

    /// <summary>Whether <paramref name="characterName"/> has a portrait of its own rather than the stand-in.</summary>
    public static bool IsCast(string characterName) => ByName.ContainsKey(characterName ?? "");

    /// <summary>Paints the whole cast now, in parallel, rather than on first use.</summary>
    public static void Warm() => Parallel.For(0, Names.Count, i => For(i));

    static Sprite Cached(string name, int pixels) => ArtCache.Sprite($"portrait-{name}-{pixels}", () => Paint(name, pixels));

    /// <summary>Paints a fresh portrait, bypassing the cache.</summary>
    public static Sprite Paint(string characterName, int pixels = SizePx)
    {
        string name = characterName ?? "";
        pixels = Math.Clamp(pixels, MinPx, MaxPx);
        var look = ByName.GetValueOrDefault(name) ?? PortraitRoster.Guest(name);
        var texture = PortraitPainter.Paint(look, pixels, "portrait " + look.Name);
        return new Sprite(texture, texture.Name, pixels / WorldSize);
    }

    static Dictionary<string, PortraitLook> BuildIndex()
    {
        var index = new Dictionary<string, PortraitLook>(StringComparer.Ordinal);
        foreach (var look in PortraitRoster.Cast)
        {
            index[look.Name] = look;
            index.TryAdd(look.Name.FixAr(false, false), look);
        }
        return index;
    }
}
