/*
 * Adds up the ScoreRules penalties of the separate trick contracts and keeps the base class's deal
 * end, so play runs until all 52 cards are down.
 */
namespace Vantrel.Trix;

/// <summary>Complex: the four trick contracts at once over all 13 tricks.</summary>
sealed class ComplexUnit : ContractUnit
{
    static readonly CardSet KingAndQueens = QueensUnit.Queens.With(Card.KingOfHearts);

    public override Contract Contract => Contract.Complex;

    public override int TrickCost => ScoreRules.LtooshTrick;
    public override bool CostsKing => true;
    public override bool CostsQueens => true;
    public override bool CostsDiamonds => true;

    /// <summary>
    /// Penalties overlap: the Queen of Diamonds costs 25 + 10 = 35, and a seat taking all 52 cards
    /// scores -195 - 130 - 100 - 75 = -500.
    /// </summary>
    public override int Score(CardSet taken, int trixPlace) =>
        ScoreRules.Ltoosh(taken) + ScoreRules.Diamonds(taken) + ScoreRules.Queens(taken) + ScoreRules.KingOfHeartsScore(taken);

    public override CardSet Doublable => KingAndQueens;

    public override Card EaseCard(in SeatView view) => ComplexEase.Choose(view);
}
