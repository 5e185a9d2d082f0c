using System.Text.Json;
using Vantrel.Trix;

namespace Vantrel.Game.Record;

/// <summary>
/// Writes a game's record from the model's events: a game line when the mode is chosen, a deal line as each
/// deal is scored, an end line when the game is over. The same observer serves the window and simulate.
/// </summary>
public sealed class RecordObserver : GameObserver
{
    /// <summary>
    /// Goes into the game line only; deal and end lines carry no version of their own.
    /// </summary>
    public const int Version = 1;

    readonly GameRecordWriter _writer;
    readonly GameState _state;
    readonly Func<IReadOnlyList<string>> _players;
    readonly int? _seed;
    readonly IReadOnlyList<string>? _levels;
    readonly IReadOnlyList<string>? _seats;
    int _deals;
    DealRecord? _deal;
    readonly Func<int>? _undos;
    /// <summary>
    /// Kept from Dealt because ContractChosen is told the owner but not the dealer.
    /// </summary>
    int _contractDealer;
    /// <summary>
    /// Indexed by seat. The entries are null until the first Dealt, so a contract must not come
    /// before a deal.
    /// </summary>
    readonly List<string>[] _hands = new List<string>[4];

    /// <param name="players">The characters' names at seats 0 to 3 as shown, asked for when the mode is chosen.</param>
    /// <param name="levels">Each seat's level ("ease", "hard", "superhard", "human"), written after the names.</param>
    /// <param name="undos">Cards or passes the player took back, written on the end line when there were any.</param>
    /// <param name="seats">A hosted table's seats by kind, written as "seats" after the levels.</param>
    public RecordObserver(GameRecordWriter writer, GameState state, int? seed, Func<IReadOnlyList<string>> players, IReadOnlyList<string>? levels = null,
        Func<int>? undos = null, IReadOnlyList<string>? seats = null)
    {
        _undos = undos;
        _seats = seats;
        _levels = levels;
        _writer = writer;
        _state = state;
        _seed = seed;
        _players = players;
    }

    public override void ModeChosen(GameMode mode)
    {
        _deals = 0;
        var names = _players();
        _writer.WriteLine(w =>
        {
            w.WriteString("type", "game");
            w.WriteNumber("version", Version);
            w.WriteString("mode", mode.ToString());
            if (_seed is int s) w.WriteNumber("seed", s); else w.WriteNull("seed");
            w.WriteStartArray("players");
            for (int i = 0; i < 4; i++) w.WriteStringValue(LogicalText.Of(i < names.Count ? names[i] : ""));
            w.WriteEndArray();
            if (_levels is not null)
            {
                w.WriteStartArray("levels");
                foreach (var level in _levels) w.WriteStringValue(level);
                w.WriteEndArray();
            }
            if (_seats is not null)
            {
                w.WriteStartArray("seats");
                foreach (var seat in _seats) w.WriteStringValue(seat);
                w.WriteEndArray();
            }
            // A plain game's line stays as it always was; a reader takes the fields' absence as false.
            if (!_state.Variants.IsPlain)
            {
                w.WriteBoolean("partnership", _state.Variants.Partnership);
                w.WriteBoolean("doubling", _state.Variants.Doubling);
            }
        });
    }

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Trix.Card> deck)
    {
        _contractDealer = dealer;
        // Seat i was dealt cards 13i to 13i + 12 of the shuffled deck, kept in that order.
        for (int s = 0; s < 4; s++)
        {
            // A new list for each deal, because ContractChosen copies only the array and its
            // record shares these lists; clearing and refilling them would change that record's
            // hands.
            var hand = new List<string>(13);
            foreach (var card in deck.Slice(13 * s, 13)) hand.Add(card.Name);
            _hands[s] = hand;
        }
    }

    /// <summary>
    /// Numbers count up from 1 after each ModeChosen, since the counter is raised before it is
    /// read.
    /// </summary>
    public override void ContractChosen(int owner, Contract contract) =>
        _deal = new DealRecord
        {
            Number = ++_deals,
            Dealer = _contractDealer,
            Owner = owner,
            Contract = contract,
            Hands = [.. _hands],
        };

    public override void Doubled(int seat, Trix.Card card) => _deal?.Doubled.Add(new DealRecord.Double(seat, card.Name));

    public override void CardPlayed(int seat, Trix.Card card)
    {
        if (_deal is null) return;
        _deal.Plays.Add(new DealRecord.Play(seat, card.Name));
    }

    /// <summary>
    /// Only the order of arrival is kept, not the place: finish [2, 0] means seat 2 was reported
    /// before seat 0.
    /// </summary>
    public override void FinishedTrix(int seat, int place) => _deal?.Finish.Add(seat);

    public override void TrickTaken(int leader, ReadOnlySpan<Trix.Card> cards, int taker)
    {
        if (_deal is null) return;
        var names = new List<string>(4);
        foreach (var card in cards) names.Add(card.Name);
        _deal.Tricks.Add(new DealRecord.Trick(leader, names, taker));
    }

    /// <summary>
    /// A null card marks the pass, which WriteDeal turns into "pass": true in place of a card name.
    /// </summary>
    public override void Passed(int seat) => _deal?.Plays.Add(new DealRecord.Play(seat, null));

    public override void DealScored(int deal, int owner, Contract contract)
    {
        var record = _deal;
        if (record is null) return;
        _deal = null;
        int row = _state.LedgerCount - 1;
        for (int s = 0; s < 4; s++)
        {
            record.Scores.Add(_state.LedgerScore(row, s));
            record.Totals.Add(_state.Total(s));
        }
        bool doubling = _state.Variants.Doubling;
        _writer.WriteLine(w => WriteDeal(w, record, doubling));
    }

    public override void GameOver(Ranking ranking) =>
        _writer.WriteLine(w =>
        {
            w.WriteString("type", "end");
            Numbers(w, "totals", ranking.Totals());
            w.WriteNumber("winner", ranking.Winner);
            w.WriteNumber("humanRank", ranking.Place(0));
            if (_undos?.Invoke() is > 0 and var undos) w.WriteNumber("undos", undos);
            if (!ranking.Partnership) return;
            Numbers(w, "teams", ranking.TeamTotals());
            // Equal team totals share first place: no winning team.
            if (ranking.WinnerTeam >= 0) w.WriteNumber("winnerTeam", ranking.WinnerTeam); else w.WriteNull("winnerTeam");
        });

    static void WriteDeal(Utf8JsonWriter w, DealRecord deal, bool doubling)
    {
        w.WriteString("type", "deal");
        w.WriteNumber("number", deal.Number);
        w.WriteNumber("dealer", deal.Dealer);
        w.WriteNumber("owner", deal.Owner);
        w.WriteString("contract", deal.Contract.ToString());
        w.WriteStartArray("hands");
        foreach (var hand in deal.Hands) Strings(w, hand);
        w.WriteEndArray();
        if (doubling)
        {
            w.WriteStartArray("doubled");
            foreach (var d in deal.Doubled)
            {
                w.WriteStartObject();
                w.WriteNumber("seat", d.Seat);
                w.WriteString("card", d.Card);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteStartArray("plays");
        foreach (var play in deal.Plays)
        {
            w.WriteStartObject();
            w.WriteNumber("seat", play.Seat);
            if (play.Card is null) w.WriteBoolean("pass", true); else w.WriteString("card", play.Card);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("tricks");
        foreach (var trick in deal.Tricks)
        {
            w.WriteStartObject();
            w.WriteNumber("leader", trick.Leader);
            w.WritePropertyName("cards");
            Strings(w, trick.Cards);
            w.WriteNumber("taker", trick.Taker);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        Numbers(w, "finish", deal.Finish);
        Numbers(w, "scores", deal.Scores);
        Numbers(w, "totals", deal.Totals);
    }

    /// <summary>
    /// Writes an array without a name, so it fits inside another array or straight after
    /// WritePropertyName.
    /// </summary>
    static void Strings(Utf8JsonWriter w, List<string> values)
    {
        w.WriteStartArray();
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }

    static void Numbers(Utf8JsonWriter w, string name, IReadOnlyList<int> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }
}
