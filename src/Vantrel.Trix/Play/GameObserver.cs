namespace Vantrel.Trix;

/// <summary>
/// Hears every change of a game, in the order it happens, from inside the command that made it. Events carry
/// seats and cards, never objects of a scene. Override what you need; the rest does nothing.
/// </summary>
public abstract class GameObserver
{
    public virtual void ModeChosen(GameMode mode) { }

    /// <summary>A deal: seat i holds cards 13i to 13i + 12 of <paramref name="deck"/>, the shuffled order.</summary>
    public virtual void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck) { }

    /// <summary>The first deal's seven of hearts made this seat the first kingdom owner.</summary>
    public virtual void OwnerFound(int owner) { }

    public virtual void ContractChosen(int owner, Contract contract) { }

    public virtual void TurnChanged(int seat) { }

    /// <summary>Doubling: the seat is asked whether to double a card it holds.</summary>
    public virtual void AskedToDouble(int seat) { }

    /// <summary>The seat doubled the card; every seat now knows where it is.</summary>
    public virtual void Doubled(int seat, Card card) { }

    public virtual void DeclinedDouble(int seat) { }

    /// <summary>Every holder has answered; the owner leads.</summary>
    public virtual void DoublingOver() { }

    public virtual void CardPlayed(int seat, Card card) { }

    /// <summary>A trick complete: its four cards from the leader's on, and the seat that takes them.</summary>
    public virtual void TrickTaken(int leader, ReadOnlySpan<Card> cards, int taker) { }

    public virtual void Passed(int seat) { }

    /// <summary>A seat has laid its last Trix card; place 0 is first out.</summary>
    public virtual void FinishedTrix(int seat, int place) { }

    /// <summary>The deal is over and scored into the ledger (read it from the state).</summary>
    public virtual void DealScored(int deal, int owner, Contract contract) { }

    public virtual void KingdomPassed(int from, int to) { }

    public virtual void GameOver(Ranking ranking) { }
}
