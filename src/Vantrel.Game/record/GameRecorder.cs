using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>
/// Watches one table's game and writes its record: a game line when the mode is chosen, a deal line as each deal
/// is scored, an end line when the game is over.
/// </summary>
public sealed class GameRecorder : Component
{
    public const int Version = 1;

    GameRecordWriter _writer = null!;
    KingdomManager _kingdoms = null!;
    TableManager _table = null!;
    int? _seed;
    int _deals;
    DealRecord? _deal;

    /// <summary>Records the game of this table scene into the writer; the recorder goes with the scene.</summary>
    public static GameRecorder Attach(KingdomManager kingdoms, TableManager table, GameRecordWriter writer, int? seed)
    {
        var recorder = new GameObject("GameRecorder", kingdoms.transform).AddComponent<GameRecorder>();
        recorder._writer = writer;
        recorder._kingdoms = kingdoms;
        recorder._table = table;
        recorder._seed = seed;
        kingdoms.GameTypeSet += recorder.OnGameTypeSet;
        kingdoms.KingdomSet += recorder.OnKingdomSet;
        kingdoms.DealFinished += recorder.OnDealFinished;
        kingdoms.GameEnded += recorder.OnGameEnded;
        table.CardLanded += recorder.OnCardLanded;
        table.Passed += recorder.OnPassed;
        return recorder;
    }

    protected override void OnDestroy()
    {
        if (_kingdoms is null) return;
        _kingdoms.GameTypeSet -= OnGameTypeSet;
        _kingdoms.KingdomSet -= OnKingdomSet;
        _kingdoms.DealFinished -= OnDealFinished;
        _kingdoms.GameEnded -= OnGameEnded;
        _table.CardLanded -= OnCardLanded;
        _table.Passed -= OnPassed;
    }

    PlayersHandler Seats => _kingdoms.playersHandler;

    void OnGameTypeSet(KingdomManager.GameType mode)
    {
        _deals = 0;
        _writer.WriteLine(w =>
        {
            w.WriteString("type", "game");
            w.WriteNumber("version", Version);
            w.WriteString("mode", mode.ToString());
            if (_seed is int s) w.WriteNumber("seed", s); else w.WriteNull("seed");
            w.WriteStartArray("players");
            foreach (var seat in Seats.players) w.WriteStringValue(LogicalText.Of(seat?.player?.CharName ?? ""));
            w.WriteEndArray();
        });
    }

    void OnKingdomSet(KingdomManager.KingdomType contract)
    {
        var deck = _kingdoms.cardsDistirbuter.cards;
        var deal = new DealRecord
        {
            Number = ++_deals,
            Dealer = _kingdoms.lastDealer,
            Owner = _kingdoms.currentKingdom?.SeatIndex ?? -1,
            Contract = contract,
        };
        // Seat i was dealt cards 13i to 13i + 12 of the shuffled deck.
        for (int i = 0; i < 4; i++)
            deal.Hands.Add(deck.Skip(Kingdom.COUNT * i).Take(Kingdom.COUNT).Select(c => c.cardName).ToList());
        _deal = deal;
    }

    void OnCardLanded(PlayerCardManager played)
    {
        var deal = _deal;
        if (deal is null || played.player is null) return;
        int seat = played.player.SeatIndex;
        deal.Plays.Add(new DealRecord.Play(seat, played.card.cardName));
        if (deal.Contract == KingdomManager.KingdomType.Trix)
        {
            if (played.player.cardDeck.Count() == 0 && !deal.Finish.Contains(seat)) deal.Finish.Add(seat);
            return;
        }
        deal.OpenTrick.Add((seat, played.card));
        if (deal.OpenTrick.Count < 4) return;
        deal.Tricks.Add(new DealRecord.Trick(deal.OpenTrick[0].Seat, deal.OpenTrick.Select(t => t.Card.cardName).ToList(), Taker(deal.OpenTrick)));
        deal.OpenTrick.Clear();
    }

    /// <summary>The highest card of the suit led takes the trick.</summary>
    static int Taker(List<(int Seat, Card Card)> trick)
    {
        var led = trick[0].Card.kingdom;
        var best = trick[0];
        foreach (var t in trick)
            if (t.Card.kingdom == led && t.Card.cardValue > best.Card.cardValue) best = t;
        return best.Seat;
    }

    void OnPassed(PlayerHolder seat) => _deal?.Plays.Add(new DealRecord.Play(seat.SeatIndex, null));

    void OnDealFinished()
    {
        var deal = _deal;
        if (deal is null) return;
        _deal = null;
        var ledger = ScoreHelper.get();
        if (ledger.kingdomOnwer is not null && ledger.mScores.TryGetValue(ledger.kingdomOnwer, out var blocks) && blocks.Count > 0)
            deal.Scores = blocks[^1].Scores.Select(s => s.score).ToList();
        deal.Totals = ledger.Total().Select(s => s.score).ToList();
        _writer.WriteLine(w => WriteDeal(w, deal));
    }

    static void WriteDeal(Utf8JsonWriter w, DealRecord deal)
    {
        w.WriteString("type", "deal");
        w.WriteNumber("number", deal.Number);
        w.WriteNumber("dealer", deal.Dealer);
        w.WriteNumber("owner", deal.Owner);
        w.WriteString("contract", deal.Contract.ToString());
        w.WriteStartArray("hands");
        foreach (var hand in deal.Hands) Strings(w, hand);
        w.WriteEndArray();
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

    void OnGameEnded()
    {
        var ledger = ScoreHelper.get();
        var totals = ledger.Total();
        _writer.WriteLine(w =>
        {
            w.WriteString("type", "end");
            Numbers(w, "totals", totals.Select(s => s.score).ToList());
            w.WriteNumber("winner", ScoreBoardRanking.WinnerSeat(ledger));
            w.WriteNumber("humanRank", ScoreBoardRanking.HumanRank(ledger));
        });
    }

    static void Strings(Utf8JsonWriter w, List<string> values)
    {
        w.WriteStartArray();
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }

    static void Numbers(Utf8JsonWriter w, string name, List<int> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }
}
