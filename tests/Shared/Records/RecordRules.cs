using System.Text.Json;
using Xunit;

namespace Vantrel.Tests.Shared;

/// <summary>The rules one deal line of a game record must keep: hands that fit the plays, tricks that fit the cards, a whole penalty or prize.</summary>
public static class RecordRules
{
    public static readonly Dictionary<string, int> ContractSums = new()
    {
        ["Ltoosh"] = -195,
        ["KingOfHearts"] = -75,
        ["Queens"] = -100,
        ["Diamonds"] = -130,
        ["Complex"] = -500,
        ["Trix"] = 500,
    };

    public static int[] Ints(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToArray();

    /// <summary>Hands, plays, tricks and finish of one deal fit each other and the rules.</summary>
    public static void Deal(JsonElement deal)
    {
        string contract = deal.GetProperty("contract").GetString()!;
        bool trix = contract == "Trix";
        int owner = deal.GetProperty("owner").GetInt32();
        var hands = deal.GetProperty("hands").EnumerateArray().Select(h => h.EnumerateArray().Select(c => c.GetString()!).ToList()).ToList();
        Assert.Equal(4, hands.Count);
        Assert.All(hands, h => Assert.Equal(13, h.Count));
        Assert.Equal(52, hands.SelectMany(h => h).Distinct().Count());
        Assert.Contains(deal.GetProperty("dealer").GetInt32(), new[] { 0, 1, 2, 3 });

        var plays = deal.GetProperty("plays").EnumerateArray().ToList();
        var cards = plays.Where(p => p.TryGetProperty("card", out _)).ToList();
        // King of Hearts, Queens and Diamonds end once their last penalty card is taken.
        if (contract is "Trix" or "Ltoosh" or "Complex") Assert.Equal(52, cards.Count);
        Assert.Equal(owner, plays[0].GetProperty("seat").GetInt32());
        foreach (var p in cards) Assert.Contains(p.GetProperty("card").GetString(), hands[p.GetProperty("seat").GetInt32()]);
        var passes = plays.Where(p => p.TryGetProperty("pass", out _)).ToList();
        if (!trix) Assert.Empty(passes);
        Assert.Equal(ContractSums[contract], Ints(deal.GetProperty("scores")).Sum());

        var tricks = deal.GetProperty("tricks").EnumerateArray().ToList();
        var finish = Ints(deal.GetProperty("finish"));
        if (trix)
        {
            Assert.Empty(tricks);
            Assert.Equal([0, 1, 2, 3], finish.Order());
            return;
        }
        Assert.Empty(finish);
        Assert.Equal(0, cards.Count % 4);
        Assert.Equal(cards.Count / 4, tricks.Count);
        var order = cards.Select(p => p.GetProperty("card").GetString()).ToList();
        Assert.Equal(order, tricks.SelectMany(t => t.GetProperty("cards").EnumerateArray().Select(c => c.GetString())));
        for (int t = 0; t + 1 < tricks.Count; t++)
            Assert.Equal(tricks[t].GetProperty("taker").GetInt32(), tricks[t + 1].GetProperty("leader").GetInt32());
    }
}
