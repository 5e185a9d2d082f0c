/*
 * Plays a whole game and then checks each message one client received for cards it should not
 * know. The Deals observer records the true hands on the table's side, while a Listener keeps what
 * the watched seat heard. After the game the updates are walked in order, tracking the current
 * deal and the cards played so far, and each event and view is serialized to JSON and searched for
 * card names.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables.Tests;

/// <summary>A seat hears its own hand and the cards as they are played, never another seat's unplayed card.</summary>
public partial class PrivacyTests
{
    /// <summary>
    /// Matches a card name only as a complete JSON string: a suit letter and a number from 2 to 14,
    /// such as "H12".
    /// </summary>
    [GeneratedRegex("\"([CDHS](?:[2-9]|1[0-4]))\"")]
    private static partial Regex CardName();

    sealed class Deals : GameObserver
    {
        public readonly Dictionary<int, string[][]> Hands = new();

        public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck)
        {
            var hands = new string[4][];
            // The deck is dealt as four runs of 13, so seat 2 holds cards 26 to 38.
            for (int s = 0; s < 4; s++) hands[s] = [.. EventNames(deck.Slice(13 * s, 13))];
            lock (Hands) Hands[deal] = hands;
        }

        static List<string> EventNames(ReadOnlySpan<Card> cards)
        {
            var names = new List<string>();
            foreach (var c in cards) names.Add(c.Name);
            return names;
        }
    }

    [Theory]
    [InlineData(GameMode.Kingdoms, 41)]
    [InlineData(GameMode.Complex, 42)]
    public async Task Every_message_to_a_seat_names_only_its_own_cards_and_cards_already_played(GameMode mode, int seed)
    {
        var deals = new Deals();
        // The observer is subscribed before the table's loop starts, so the first deal is recorded
        // too.
        await using var hosted = await HostedTable.Open(HostedTable.Options(mode, seed, "ease", "human", "hard", "human"), t => t.Subscribe(_ => deals));
        var watched = new Listener(await hosted.Connect());
        _ = new AutoPlayer(watched.Client, 1);
        await watched.Client.Join("watched").WaitAsync(HostedTable.Bound);
        await hosted.JoinAutoplay("other", 2);
        await hosted.Table.Over.WaitAsync(HostedTable.Bound);

        int seat = watched.Client.Seat;
        int deal = 0;
        var played = new HashSet<string>();
        int checkedCards = 0;
        foreach (var update in watched.Updates)
        {
            foreach (var e in update.Events)
            {
                if (e.Kind == TableEventKind.Dealt)
                {
                    deal = e.Value;
                    played.Clear();
                    Assert.Equal(deals.Hands[deal][seat], e.Cards);
                }
                // Added before the check below, because the event that plays a card also names it.
                if (e.Kind == TableEventKind.CardPlayed) played.UnionWith(e.Cards!);
                checkedCards += Check(JsonSerializer.Serialize(e, TablesJson.Default.TableEvent));
            }
            checkedCards += Check(JsonSerializer.Serialize(update.View, TablesJson.Default.SeatViewMessage));
        }
        // Guards against passing on nothing, for example if the name pattern stopped matching the
        // JSON.
        Assert.True(checkedCards > 1000, $"only {checkedCards} cards were seen");

        int Check(string json)
        {
            if (deal == 0) return 0;
            var own = deals.Hands[deal][seat];
            int n = 0;
            foreach (Match m in CardName().Matches(json))
            {
                var card = m.Groups[1].Value;
                Assert.True(own.Contains(card) || played.Contains(card), $"deal {deal}: seat {seat} was told of {card} before it was played: {json}");
                n++;
            }
            return n;
        }
    }
}
