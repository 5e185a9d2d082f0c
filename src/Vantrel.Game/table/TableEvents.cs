using Vantrel.Trix;

namespace Vantrel.Game.Table;

/// <summary>
/// The table's side of the model's events: what a play did (taken trick, finishing place, end of the deal, next
/// turn) is kept for the moment the card lands, and a new deal or owner starts its animation at once.
/// </summary>
internal sealed class TableEvents : GameObserver
{
    readonly KingdomManager _kingdoms;

    public TableEvents(KingdomManager kingdoms) => _kingdoms = kingdoms;

    /// <summary>The seat that took the trick the last card completed; -1 while the trick is open.</summary>
    public int Taker { get; private set; } = -1;

    /// <summary>The finishing place of the seat that just laid its last Trix card; -1 otherwise.</summary>
    public int FinishPlace { get; private set; } = -1;

    /// <summary>The last card played ended the deal.</summary>
    public bool DealOver { get; private set; }

    /// <summary>Forgets the last play's outcome once the table has shown it.</summary>
    public void Shown()
    {
        Taker = -1;
        FinishPlace = -1;
    }

    public override void CardPlayed(int seat, Trix.Card card)
    {
        Taker = -1;
        FinishPlace = -1;
        DealOver = false;
    }

    public override void TrickTaken(int leader, ReadOnlySpan<Trix.Card> cards, int taker) => Taker = taker;

    public override void FinishedTrix(int seat, int place) => FinishPlace = place;

    public override void DealScored(int deal, int owner, Contract contract) => DealOver = true;

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Trix.Card> deck)
    {
        DealOver = false;
        _kingdoms.OnDealt(dealer, deck);
    }

    public override void KingdomPassed(int from, int to) => _kingdoms.OnKingdomPassed(to);
}
