namespace Vantrel.Trix;

/// <summary>The points of one seat in one deal, read from the cards it took or its place in Trix.</summary>
public static class ScoreRules
{
    public const int LtooshTrick = 15;
    public const int KingOfHearts = 75;
    public const int Queen = 25;
    public const int Diamond = 10;

    /// <param name="taken">The cards the seat took in tricks this deal.</param>
    /// <param name="trixPlace">Trix: 0 for the first seat out of cards, 1, 2, 3 after it; -1 for no place.</param>
    public static int Score(Contract contract, CardSet taken, int trixPlace) => ContractUnit.Of(contract).Score(taken, trixPlace);

    public static int Ltoosh(CardSet taken) => -(taken.Count / 4) * LtooshTrick;

    public static int KingOfHeartsScore(CardSet taken) => taken.Contains(Card.KingOfHearts) ? -KingOfHearts : 0;

    public static int Queens(CardSet taken) => -taken.CountValue(Card.Queen) * Queen;

    public static int Diamonds(CardSet taken) => -taken.CountOf(Suit.Diamond) * Diamond;

    /// <summary>200 for the first seat out, then 150, 100, 50; nothing without a place.</summary>
    public static int Trix(int place) => place < 0 ? 0 : 200 - 50 * place;
}
