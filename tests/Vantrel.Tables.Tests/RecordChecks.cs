using System.Text.Json;

namespace Vantrel.Tables.Tests;

/// <summary>The rules a game record must keep: one line per deal that adds up, hands that fit the plays, an end that agrees.</summary>
static class RecordChecks
{
    static readonly Dictionary<string, int> ContractSums = new()
    {
        ["Ltoosh"] = -195,
        ["KingOfHearts"] = -75,
        ["Queens"] = -100,
        ["Diamonds"] = -130,
        ["Complex"] = -500,
        ["Trix"] = 500,
    };

    static int[] Ints(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToArray();

    public static void Game(IReadOnlyList<JsonElement> lines, string mode, int deals)
    {
        Assert.Equal(deals + 2, lines.Count);
        Assert.Equal("game", lines[0].GetProperty("type").GetString());
        Assert.Equal(mode, lines[0].GetProperty("mode").GetString());
        var running = new int[4];
        for (int d = 1; d <= deals; d++)
        {
            var deal = lines[d];
            Assert.Equal("deal", deal.GetProperty("type").GetString());
            Assert.Equal(d, deal.GetProperty("number").GetInt32());
            Deal(deal);
            var scores = Ints(deal.GetProperty("scores"));
            Assert.Equal(ContractSums[deal.GetProperty("contract").GetString()!], scores.Sum());
            for (int i = 0; i < 4; i++) running[i] += scores[i];
            Assert.Equal(running, Ints(deal.GetProperty("totals")));
        }
        var end = lines[^1];
        Assert.Equal("end", end.GetProperty("type").GetString());
        Assert.Equal(running, Ints(end.GetProperty("totals")));
    }

    static void Deal(JsonElement deal)
    {
        string contract = deal.GetProperty("contract").GetString()!;
        var hands = deal.GetProperty("hands").EnumerateArray().Select(h => h.EnumerateArray().Select(c => c.GetString()!).ToList()).ToList();
        Assert.Equal(52, hands.SelectMany(h => h).Distinct().Count());
        var plays = deal.GetProperty("plays").EnumerateArray().ToList();
        var cards = plays.Where(p => p.TryGetProperty("card", out _)).ToList();
        if (contract is "Trix" or "Ltoosh" or "Complex") Assert.Equal(52, cards.Count);
        Assert.Equal(deal.GetProperty("owner").GetInt32(), plays[0].GetProperty("seat").GetInt32());
        foreach (var p in cards) Assert.Contains(p.GetProperty("card").GetString(), hands[p.GetProperty("seat").GetInt32()]);
        if (contract != "Trix") Assert.DoesNotContain(plays, p => p.TryGetProperty("pass", out _));
        var tricks = deal.GetProperty("tricks").EnumerateArray().ToList();
        if (contract == "Trix")
        {
            Assert.Empty(tricks);
            Assert.Equal([0, 1, 2, 3], Ints(deal.GetProperty("finish")).Order());
            return;
        }
        Assert.Equal(cards.Count / 4, tricks.Count);
        Assert.Equal(cards.Select(p => p.GetProperty("card").GetString()), tricks.SelectMany(t => t.GetProperty("cards").EnumerateArray().Select(c => c.GetString())));
        for (int t = 0; t + 1 < tricks.Count; t++)
            Assert.Equal(tricks[t].GetProperty("taker").GetInt32(), tricks[t + 1].GetProperty("leader").GetInt32());
    }
}
