using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Art.Cards;

/// <summary>
/// The card pictures, drawn by our own code on first use and kept: 52 faces named like "H13"
/// (suit letter and value 2 to 14) and one back. Each is 200 × 290 pixels at 100 pixels a unit,
/// so a card is 2 × 2.9 world units at scale 1.
/// </summary>
public static class CardArt
{
    public const int Width = CardLayout.Width;
    public const int Height = CardLayout.Height;
    public const float PixelsPerUnit = CardLayout.PixelsPerUnit;
    public const string BackName = "Back";

    /// <summary>Suit folder names in deck order, and their letters.</summary>
    public static readonly IReadOnlyList<string> SuitNames = ["Clover", "Diamond", "Heart", "Spade"];
    static readonly char[] SuitLetters = ['C', 'D', 'H', 'S'];

    static readonly Lazy<Deck> Cached = new(() => Build(parallel: true), LazyThreadSafetyMode.ExecutionAndPublication);

    sealed record Deck(Dictionary<string, Sprite[]> BySuit, Dictionary<string, Sprite> ByName, Sprite Back);

    /// <summary>The 13 faces of a suit folder ("Clover", "Diamond", "Heart", "Spade"), 2 up to the Ace; empty for any other name.</summary>
    public static IReadOnlyList<Sprite> Faces(string suitName) =>
        Cached.Value.BySuit.TryGetValue(suitName, out var sprites) ? sprites : [];

    /// <summary>The face called <paramref name="cardName"/> ("H13"), or null when there is no such card.</summary>
    public static Sprite? Face(string cardName) => Cached.Value.ByName.GetValueOrDefault(cardName);

    public static Sprite Back => Cached.Value.Back;

    /// <summary>All 52 faces, suit by suit in deck order.</summary>
    public static IReadOnlyList<Sprite> AllFaces() => SuitNames.SelectMany(Faces).ToArray();

    /// <summary>Registers the folders "Cards/Clover", "Cards/Diamond", "Cards/Heart" and "Cards/Spade"; the pictures are made on first load.</summary>
    public static void RegisterFolders(ResourceLibrary resources)
    {
        foreach (var suit in SuitNames) resources.RegisterFolder("Cards/" + suit, () => Faces(suit));
    }

    /// <summary>Makes the pictures now rather than on first use.</summary>
    public static void Warm() => _ = Cached.Value;

    /// <summary>Paints a fresh deck without the cache; <paramref name="parallel"/> spreads the cards over the cores.</summary>
    public static IReadOnlyList<Sprite> PaintDeck(bool parallel)
    {
        var deck = Build(parallel);
        return [.. SuitNames.SelectMany(s => deck.BySuit[s]), deck.Back];
    }

    static Deck Build(bool parallel)
    {
        var sprites = new Sprite[53];
        void PaintOne(int i)
        {
            if (i == 52)
            {
                sprites[i] = PaintSprite(BackName, CardBack.Draw);
                return;
            }
            char suit = SuitLetters[i / 13];
            int rank = 2 + i % 13;
            sprites[i] = PaintSprite($"{suit}{rank}", p => CardFace.Draw(p, suit, rank));
        }
        if (parallel) Parallel.For(0, sprites.Length, PaintOne);
        else for (int i = 0; i < sprites.Length; i++) PaintOne(i);

        var bySuit = new Dictionary<string, Sprite[]>();
        for (int s = 0; s < 4; s++) bySuit[SuitNames[s]] = sprites[(s * 13)..(s * 13 + 13)];
        var byName = sprites[..52].ToDictionary(x => x.Name);
        return new Deck(bySuit, byName, sprites[52]);
    }

    // Every card starts from the same blank, painted once.
    static readonly Lazy<byte[]> Blank = new(() =>
    {
        var texture = new Texture2D(Width, Height);
        CardFace.DrawBlank(new Painter(texture));
        return texture.Pixels;
    });

    /// <summary>The picture cache's name for the card called <paramref name="name"/>.</summary>
    public static string CacheKey(string name) => "card-" + name;

    static Sprite PaintSprite(string name, Action<Painter> draw)
    {
        return ArtCache.Sprite(CacheKey(name), () =>
        {
            var texture = new Texture2D(Width, Height, name);
            Blank.Value.CopyTo(texture.Pixels, 0);
            draw(new Painter(texture));
            texture.MarkChanged();
            return new Sprite(texture, name, PixelsPerUnit);
        });
    }
}
