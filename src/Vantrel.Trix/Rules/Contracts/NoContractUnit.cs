namespace Vantrel.Trix;

/// <summary>No contract in force: nothing scores and nothing is played.</summary>
sealed class NoContractUnit : ContractUnit
{
    public override Contract Contract => Contract.None;

    public override int Score(CardSet taken, int trixPlace) => 0;

    public override Card EaseCard(in SeatView view) => default;
}
