namespace Vantrel.Trix;

/// <summary>Ltoosh: every trick taken costs 15; all 13 tricks are played.</summary>
sealed class LtooshUnit : ContractUnit
{
    public override Contract Contract => Contract.Ltoosh;

    public override int TrickCost => ScoreRules.LtooshTrick;

    public override int Score(CardSet taken, int trixPlace) => ScoreRules.Ltoosh(taken);

    public override Card EaseCard(in SeatView view) => LtooshEase.Choose(view);
}
