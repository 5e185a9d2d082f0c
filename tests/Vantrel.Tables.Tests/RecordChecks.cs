/*
 * Checks a finished game's JSON lines in order, adding up each deal's scores itself and comparing
 * the sums with the totals the record states.
 */
using System.Text.Json;
using Vantrel.Tests.Shared;

namespace Vantrel.Tables.Tests;

/// <summary>A whole game's record: a game line, one deal line per deal keeping the rules, running totals, an end that agrees.</summary>
static class RecordChecks
{
    public static void Game(IReadOnlyList<JsonElement> lines, string mode, int deals)
    {
        // One game line and one end line surround the deals: 8 deals make 10 lines.
        Assert.Equal(deals + 2, lines.Count);
        Assert.Equal("game", lines[0].GetProperty("type").GetString());
        Assert.Equal(mode, lines[0].GetProperty("mode").GetString());
        var running = new int[4];
        for (int d = 1; d <= deals; d++)
        {
            var deal = lines[d];
            Assert.Equal("deal", deal.GetProperty("type").GetString());
            Assert.Equal(d, deal.GetProperty("number").GetInt32());
            RecordRules.Deal(deal);
            var scores = RecordRules.Ints(deal.GetProperty("scores"));
            for (int i = 0; i < 4; i++) running[i] += scores[i];
            // A deal's totals already include its own scores, so the sum is updated before
            // comparing.
            Assert.Equal(running, RecordRules.Ints(deal.GetProperty("totals")));
        }
        var end = lines[^1];
        Assert.Equal("end", end.GetProperty("type").GetString());
        Assert.Equal(running, RecordRules.Ints(end.GetProperty("totals")));
    }
}
