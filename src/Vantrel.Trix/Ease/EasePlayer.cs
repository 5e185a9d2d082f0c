namespace Vantrel.Trix;

/// <summary>The Ease level: one fixed strategy per contract, and the contract choice.</summary>
public static class EasePlayer
{
    /// <summary>The card this seat plays now; no card in Trix when nothing fits (the seat passes).</summary>
    public static Card ChooseCard(in SeatView view) => view.Contract switch
    {
        Contract.Ltoosh => LtooshEase.Choose(view),
        Contract.KingOfHearts => KingOfHeartsEase.Choose(view),
        Contract.Queens => QueensEase.Choose(view),
        Contract.Diamonds => DiamondsEase.Choose(view),
        Contract.Trix => TrixEase.Choose(view),
        Contract.Complex => ComplexEase.Choose(view),
        _ => default,
    };
}
