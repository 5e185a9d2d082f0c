using System.Text.Json;
using Vantrel.Game.Record;
using Vantrel.Server.Client;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;
using Vantrel.Tables.Tests;
using Vantrel.Tests.Shared;
using Vantrel.Trix;

namespace Vantrel.Server.Tests;

/// <summary>
/// A finished server table against a fresh model: its stored moves replay, the record they make keeps the rules,
/// the players' last totals are the model's, and every card a player heard played is in the replay, at its deal
/// and seat (so no move a player saw was lost when its table moved).
/// </summary>
static class GameChecks
{
    public static async Task Finished(int port, InviteCode code, IReadOnlyList<RoamingPlayer> players, string mode, int deals)
    {
        var (status, json) = await Lobby.Get(port, $"/tables/{code.Key}/record");
        Assert.True(status == System.Net.HttpStatusCode.OK, json);
        var kept = JsonSerializer.Deserialize(json, TablesJson.Default.KeptTable)!;
        Assert.All(kept.Players, p => Assert.Null(p.TokenHash));

        var target = new MemoryStream();
        using var writer = GameRecordWriter.InMemory(target);
        var fresh = new TrixGame(kept.Seed);
        var names = kept.Players.Select(p => p.Name).ToArray();
        fresh.Subscribe(new RecordObserver(writer, fresh.State, kept.Seed, () => names, kept.Seats));
        var plays = new PlayLog();
        fresh.Subscribe(plays);
        Assert.Null(TableReplay.Replay(fresh, kept.Moves));
        Assert.Equal(Phase.GameOver, fresh.State.Phase);

        var lines = GameRecordWriter.Lines(target).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        RecordChecks.Game(lines, mode, deals);
        var totals = RecordRules.Ints(lines[^1].GetProperty("totals"));
        foreach (var player in players)
        {
            Assert.Equal(totals, player.Last!.View.Totals);
            Assert.Subset(plays.Seen, player.Plays().ToHashSet());
        }
    }

    sealed class PlayLog : GameObserver
    {
        int _deal;

        public HashSet<(int Deal, int Seat, string Card)> Seen { get; } = new();

        public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck) => _deal = deal;

        public override void CardPlayed(int seat, Card card) => Seen.Add((_deal, seat, card.Name));
    }
}
