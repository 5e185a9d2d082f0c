using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Menu;

/// <summary>The four places of the place screen: each is a table cloth of its own colour.</summary>
public static class MenuPlaces
{
    public static readonly IReadOnlyList<FeltColor> Cloths = [FeltColor.Green, FeltColor.Burgundy, FeltColor.Navy, FeltColor.Teal];

    public static int Count => Cloths.Count;

    /// <summary>The table background of a place; an index outside the list wraps round.</summary>
    public static Sprite Felt(int place) => FeltArt.Table(Cloths[((place % Count) + Count) % Count]);

    static readonly Lazy<Sprite>[] Thumbnails = Enumerable.Range(0, Cloths.Count)
        .Select(i => new Lazy<Sprite>(() => ArtCache.Sprite($"place-{i}-{Cloths[i]}-{PlaceMotifs.Width}x{PlaceMotifs.Height}", () => PlaceMotifs.Paint(i, Cloths[i])))).ToArray();

    /// <summary>The small picture on the place's button: its cloth with a sketch of the place.</summary>
    public static Sprite Thumbnail(int place) => Thumbnails[((place % Count) + Count) % Count].Value;
}
