using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>The four places of the place screen: each is a table cloth of its own colour.</summary>
public static class MenuPlaces
{
    public static readonly IReadOnlyList<FeltColor> Cloths = [FeltColor.Green, FeltColor.Burgundy, FeltColor.Navy, FeltColor.Teal];

    public static int Count => Cloths.Count;

    /// <summary>The table background of a place; an index outside the list wraps round.</summary>
    public static Sprite Felt(int place) => FeltArt.Table(Cloths[((place % Count) + Count) % Count]);

    /// <summary>The small picture on the place's button.</summary>
    public static Sprite Thumbnail(int place) => FeltArt.Table(Cloths[((place % Count) + Count) % Count], 320, 180);
}
