/*
 * Fans one game event out to many observers while itself being a GameObserver, so whoever raises
 * events needs to hold only one. Each override loops over the shared list and calls the same
 * method with the same arguments, synchronously, before returning. A virtual method added to
 * GameObserver needs an override here too, or its empty base body swallows the event.
 */
namespace Vantrel.Trix;

/// <summary>Passes every event on to each subscriber, in the order they subscribed.</summary>
internal sealed class ObserverList : GameObserver
{
    /// <summary>
    /// Walked live, not copied: an Add or Remove from inside an event makes the running foreach
    /// throw InvalidOperationException.
    /// </summary>
    readonly List<GameObserver> _observers = new();

    public int Count => _observers.Count;

    /// <summary>
    /// No duplicate check: an observer added twice hears each event twice.
    /// </summary>
    public void Add(GameObserver observer) => _observers.Add(observer);

    /// <summary>
    /// Drops the first match only, so an observer added twice still hears events once; an unknown
    /// one is ignored.
    /// </summary>
    public void Remove(GameObserver observer) => _observers.Remove(observer);

    /// <summary>
    /// An exception from one observer ends the loop, so later subscribers miss that event.
    /// </summary>
    public override void ModeChosen(GameMode mode)
    {
        foreach (var o in _observers) o.ModeChosen(mode);
    }

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck)
    {
        foreach (var o in _observers) o.Dealt(deal, dealer, deck);
    }

    public override void OwnerFound(int owner)
    {
        foreach (var o in _observers) o.OwnerFound(owner);
    }

    public override void ContractChosen(int owner, Contract contract)
    {
        foreach (var o in _observers) o.ContractChosen(owner, contract);
    }

    public override void TurnChanged(int seat)
    {
        foreach (var o in _observers) o.TurnChanged(seat);
    }

    public override void AskedToDouble(int seat)
    {
        foreach (var o in _observers) o.AskedToDouble(seat);
    }

    public override void Doubled(int seat, Card card)
    {
        foreach (var o in _observers) o.Doubled(seat, card);
    }

    public override void DeclinedDouble(int seat)
    {
        foreach (var o in _observers) o.DeclinedDouble(seat);
    }

    public override void DoublingOver()
    {
        foreach (var o in _observers) o.DoublingOver();
    }

    public override void CardPlayed(int seat, Card card)
    {
        foreach (var o in _observers) o.CardPlayed(seat, card);
    }

    /// <summary>
    /// The span is lent for the call; an observer that keeps the cards must copy them.
    /// </summary>
    public override void TrickTaken(int leader, ReadOnlySpan<Card> cards, int taker)
    {
        foreach (var o in _observers) o.TrickTaken(leader, cards, taker);
    }

    public override void Passed(int seat)
    {
        foreach (var o in _observers) o.Passed(seat);
    }

    public override void FinishedTrix(int seat, int place)
    {
        foreach (var o in _observers) o.FinishedTrix(seat, place);
    }

    public override void DealScored(int deal, int owner, Contract contract)
    {
        foreach (var o in _observers) o.DealScored(deal, owner, contract);
    }

    public override void KingdomPassed(int from, int to)
    {
        foreach (var o in _observers) o.KingdomPassed(from, to);
    }

    public override void GameOver(Ranking ranking)
    {
        foreach (var o in _observers) o.GameOver(ranking);
    }
}
