/*
 * Turns the game's callbacks into text lines, appended to one list in the order they arrive. A
 * line starts with its kind, and most kinds follow it with values split by spaces, card lists
 * being joined by commas. A test subscribes an instance to a game, lets it run, then reads the
 * list whole or filters it by kind.
 */
using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Flow;

/// <summary>Writes every event as a short line, so a game can be compared and read.</summary>
internal sealed class EventLog : GameObserver
{
    public readonly List<string> Lines = new();

    /// <summary>
    /// The added space makes the kind match as a whole word. The filter is lazy: it runs over the
    /// list when enumerated, so lines logged after the call are seen too.
    /// </summary>
    public IEnumerable<string> Of(string kind) => Lines.Where(l => l.StartsWith(kind + " ", StringComparison.Ordinal));

    public override void ModeChosen(GameMode mode) => Lines.Add("mode " + mode);
    /// <summary>
    /// The span is copied to an array first because LINQ's Select needs an enumerable, which a span
    /// is not.
    /// </summary>
    public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck) => Lines.Add($"dealt {deal} {dealer} {string.Join(",", deck.ToArray().Select(c => c.Name))}");
    public override void OwnerFound(int owner) => Lines.Add("owner " + owner);
    public override void ContractChosen(int owner, Contract contract) => Lines.Add($"contract {owner} {contract}");
    public override void TurnChanged(int seat) => Lines.Add("turn " + seat);
    public override void AskedToDouble(int seat) => Lines.Add("asked " + seat);
    public override void Doubled(int seat, Card card) => Lines.Add($"doubled {seat} {card.Name}");
    public override void DeclinedDouble(int seat) => Lines.Add("nodouble " + seat);
    public override void DoublingOver() => Lines.Add("doublingover");
    public override void CardPlayed(int seat, Card card) => Lines.Add($"card {seat} {card.Name}");
    public override void TrickTaken(int leader, ReadOnlySpan<Card> cards, int taker) => Lines.Add($"trick {leader} {string.Join(",", cards.ToArray().Select(c => c.Name))} {taker}");
    public override void Passed(int seat) => Lines.Add("pass " + seat);
    public override void FinishedTrix(int seat, int place) => Lines.Add($"finished {seat} {place}");
    public override void DealScored(int deal, int owner, Contract contract) => Lines.Add($"scored {deal} {owner} {contract}");
    public override void KingdomPassed(int from, int to) => Lines.Add($"kingdom {from} {to}");
    public override void GameOver(Ranking ranking) => Lines.Add($"over {string.Join(",", ranking.Totals())} {ranking.Winner}");
}
