namespace Vantrel.Trix;

/// <summary>King of Hearts: its taker pays 75; the deal ends with the trick it falls in.</summary>
sealed class KingOfHeartsUnit : ContractUnit
{
    static readonly CardSet King = CardSet.Of([Card.KingOfHearts]);

    public override Contract Contract => Contract.KingOfHearts;

    public override bool CostsKing => true;

    public override bool IsDealOver(CardSet pile) => pile.Contains(Card.KingOfHearts);

    public override int Score(CardSet taken, int trixPlace) => ScoreRules.KingOfHeartsScore(taken);

    public override CardSet Doublable => King;

    public override Card EaseCard(in SeatView view) => KingOfHeartsEase.Choose(view);
}
