/*
 * Charges for Queens through ScoreRules and can end the deal before all cards are played; its
 * Queens set also feeds ComplexUnit's doublable cards.
 */
namespace Vantrel.Trix;

/// <summary>Queens: 25 for each Queen taken; the deal ends with the trick of the fourth.</summary>
sealed class QueensUnit : ContractUnit
{
    public static readonly CardSet Queens = CardSet.Of([new Card(Suit.Clover, Card.Queen), new Card(Suit.Diamond, Card.Queen), new Card(Suit.Heart, Card.Queen), new Card(Suit.Spade, Card.Queen)]);

    public override Contract Contract => Contract.Queens;

    public override bool CostsQueens => true;

    /// <summary>
    /// AddToTrick asks this only once a trick is complete and taken, so a fourth Queen played
    /// second still lets the trick finish.
    /// </summary>
    public override bool IsDealOver(CardSet pile) => pile.CountValue(Card.Queen) == 4;

    public override int Score(CardSet taken, int trixPlace) => ScoreRules.Queens(taken);

    public override CardSet Doublable => Queens;

    public override Card EaseCard(in SeatView view) => QueensEase.Choose(view);
}
