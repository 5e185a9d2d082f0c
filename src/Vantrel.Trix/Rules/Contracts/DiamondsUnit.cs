namespace Vantrel.Trix;

/// <summary>Diamonds: 10 for each Diamond taken; the deal ends with the trick of the last.</summary>
sealed class DiamondsUnit : ContractUnit
{
    public override Contract Contract => Contract.Diamonds;

    public override bool CostsDiamonds => true;

    public override bool IsDealOver(CardSet pile) => pile.CountOf(Suit.Diamond) == 13;

    public override int Score(CardSet taken, int trixPlace) => ScoreRules.Diamonds(taken);

    public override Card EaseCard(in SeatView view) => DiamondsEase.Choose(view);
}
