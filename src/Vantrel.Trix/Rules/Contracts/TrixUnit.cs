namespace Vantrel.Trix;

/// <summary>Trix: the layout; 200, 150, 100 and 50 by the order the seats run out.</summary>
sealed class TrixUnit : ContractUnit
{
    public override Contract Contract => Contract.Trix;

    public override int Score(CardSet taken, int trixPlace) => ScoreRules.Trix(trixPlace);

    public override Card EaseCard(in SeatView view) => TrixEase.Choose(view);
}
