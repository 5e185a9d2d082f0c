using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Engine;

namespace Vantrel.Game.Cards;

/// <summary>One suit: its name and, once asked for, its cards built from the pictures of its resource folder.</summary>
public sealed partial class Kingdom
{
    public const string Clover = "Clover";
    public const string Diamond = "Diamond";
    public const string Heart = "Heart";
    public const string Spade = "Spade";
    public const string ALL = "All";
    public const int COUNT = 13;

    /// <summary>The four suits in the order the deck is built and the hand's map is keyed.</summary>
    public static readonly IReadOnlyList<string> Names = [Clover, Diamond, Heart, Spade];

    readonly Func<string, IReadOnlyList<Sprite>> _loader;

    public readonly string Name;
    public readonly List<Card> Cards = new();

    public Kingdom(string Name) : this(Name, null) { }

    /// <param name="loader">Lists the sprites of a resource folder; by default the world's resources.</param>
    public Kingdom(string Name, Func<string, IReadOnlyList<Sprite>>? loader)
    {
        this.Name = Name;
        _loader = loader ?? DefaultLoader;
    }

    /// <summary>The suit's cards, built on the first call that finds pictures.</summary>
    public List<Card> getCards()
    {
        if (Cards.Count > 0) return Cards;
        foreach (var sprite in _loader("Cards/" + Name))
        {
            var digits = NonDigits().Replace(sprite.Name, "");
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            {
                Log.e("Kingdom.getCards", "picture " + sprite.Name + " in Cards/" + Name + " has no card value; skipped");
                continue;
            }
            Cards.Add(new Card(Name, sprite.Name, value, sprite, Card.TrixOrderOf(value)));
        }
        return Cards;
    }

    /// <summary>The letter that starts a card name of this suit: C, D, H or S.</summary>
    public static string Letter(string kingdom) => kingdom switch
    {
        Clover => "C",
        Diamond => "D",
        Heart => "H",
        Spade => "S",
        _ => "",
    };

    /// <summary>The model's suit of a suit name; Clover for anything else.</summary>
    public static Trix.Suit SuitOf(string kingdom) => kingdom switch
    {
        Diamond => Trix.Suit.Diamond,
        Heart => Trix.Suit.Heart,
        Spade => Trix.Suit.Spade,
        _ => Trix.Suit.Clover,
    };

    public static string NameOf(Trix.Suit suit) => Names[(int)suit];

    static IReadOnlyList<Sprite> DefaultLoader(string path) => World.HasCurrent ? World.Current.Resources.LoadAll(path) : [];

    [GeneratedRegex("[^0-9.]")]
    private static partial Regex NonDigits();
}
