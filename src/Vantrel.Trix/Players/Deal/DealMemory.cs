namespace Vantrel.Trix.Players;

/// <summary>
/// Follows a game's events and keeps the public facts of the deal in progress: every card played, the suits
/// each seat did not follow, the cards each seat could have laid when it passed in Trix, and how many turns the
/// deal has seen. Every seat may know all of it, so one memory serves all computer seats of a table. It may
/// start listening part-way through a deal; it then knows what it saw.
/// </summary>
public sealed class DealMemory(GameState state) : GameObserver
{
    PublicMemory _facts;
    int _deal = -1;
    int _moves;

    /// <summary>The facts of the deal in progress.</summary>
    public PublicMemory Facts => Current()._facts;

    /// <summary>Cards played and passes in this deal: a move number for the searching players' streams.</summary>
    public int Moves => Current()._moves;

    public override void CardPlayed(int seat, Card card)
    {
        Current();
        _moves++;
        // The card is already in the trick: it leads when it is the trick's only card.
        bool leads = state.Contract == Contract.Trix || state.TrickCount <= 1;
        _facts.NotePlay(seat, card.Code, leads || state.Led is not Suit led ? -1 : (int)led);
    }

    public override void Passed(int seat)
    {
        Current();
        _moves++;
        var deal = new PlayoutDeal { Memory = _facts, Contract = Contract.Trix };
        deal.Memory.Played = state.Pile.Bits;
        _facts.NotePass(seat, deal.TrixEnds());
    }

    DealMemory Current()
    {
        if (_deal != state.DealNumber)
        {
            _deal = state.DealNumber;
            _facts = default;
            _moves = 0;
        }
        return this;
    }
}
