/*
 * Buffers what the game model reports as table events, so that they can be sent to all four seats
 * as one ordered batch. Each observer callback appends one event through Add, and For makes a
 * seat's copy of the batch. Hands are held apart from the events, because the shared list must not
 * reveal them. Clear starts the next batch and has to come after every seat's copy is made.
 */
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables;

/// <summary>
/// Turns the model's events into the table's public events, in order, until they are sent. A deal's event
/// carries no cards here: each seat's copy gets that seat's own hand when it is sent.
/// </summary>
sealed class EventCollector : GameObserver
{
    readonly List<TableEvent> _events = new();
    /// <summary>
    /// Hands by seat from the latest deal; each new deal replaces them, and Clear leaves them
    /// alone.
    /// </summary>
    readonly string[][] _dealt = [[], [], [], []];

    public int Count => _events.Count;

    /// <summary>
    /// This is the live list, not a snapshot, so it empties on Clear.
    /// </summary>
    public IReadOnlyList<TableEvent> Pending => _events;

    public void Add(TableEvent e) => _events.Add(e);

    public void Clear() => _events.Clear();

    /// <summary>The events as one seat hears them: its own hand in each deal's event.</summary>
    public TableEvent[] For(int seat)
    {
        var copy = new TableEvent[_events.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            var e = _events[i];
            // The with expression creates a new event, so the stored one stays without cards;
            // other events are shared between the seats' copies.
            copy[i] = e.Kind == TableEventKind.Dealt ? e with { Cards = _dealt[seat] } : e;
        }
        return copy;
    }

    public override void ModeChosen(GameMode mode) => Add(new(TableEventKind.ModeChosen, -1, (int)mode, Text: mode.ToString()));

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck)
    {
        // The deck lies in seat order, 13 cards each: seat 2 gets indexes 26 to 38.
        for (int s = 0; s < 4; s++) _dealt[s] = Names(deck.Slice(13 * s, 13));
        Add(new(TableEventKind.Dealt, dealer, deal));
    }

    public override void OwnerFound(int owner) => Add(new(TableEventKind.OwnerFound, owner));

    public override void ContractChosen(int owner, Contract contract) => Add(new(TableEventKind.ContractChosen, owner, (int)contract, Text: contract.ToString()));

    public override void TurnChanged(int seat) => Add(new(TableEventKind.TurnChanged, seat));

    public override void CardPlayed(int seat, Card card) => Add(new(TableEventKind.CardPlayed, seat, Cards: [card.Name]));

    /// <summary>
    /// Seat carries the leader and Value the taker.
    /// </summary>
    public override void TrickTaken(int leader, ReadOnlySpan<Card> cards, int taker) => Add(new(TableEventKind.TrickTaken, leader, taker, Names(cards)));

    public override void Passed(int seat) => Add(new(TableEventKind.Passed, seat));

    public override void FinishedTrix(int seat, int place) => Add(new(TableEventKind.FinishedTrix, seat, place));

    public override void DealScored(int deal, int owner, Contract contract) => Add(new(TableEventKind.DealScored, owner, deal, Text: contract.ToString()));

    public override void KingdomPassed(int from, int to) => Add(new(TableEventKind.KingdomPassed, from, to));

    public override void GameOver(Ranking ranking) => Add(new(TableEventKind.GameOver, ranking.Winner));

    public static string[] Names(ReadOnlySpan<Card> cards)
    {
        // Names are copied out because a span cannot be kept in an event.
        var names = new string[cards.Length];
        for (int i = 0; i < names.Length; i++) names[i] = cards[i].Name;
        return names;
    }

    public static string[] Names(CardSet cards)
    {
        var names = new string[cards.Count];
        int i = 0;
        foreach (var card in cards) names[i++] = card.Name;
        return names;
    }
}
