namespace Vantrel.Trix;

/// <summary>The Ease level: one fixed strategy per contract, and the contract choice.</summary>
public static class EasePlayer
{
    /// <summary>The card this seat plays now; no card in Trix when nothing fits (the seat passes).</summary>
    public static Card ChooseCard(in SeatView view) => ContractUnit.Of(view.Contract).EaseCard(view);
}
