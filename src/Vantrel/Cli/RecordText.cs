/*
 * Prints one recorded game to a writer, from its heading and seats through the deals to the final
 * totals. Write calls Deal for each deal in turn, and Deal relies on Cards to unpack a hand's bit
 * mask and on Name to turn a card code into text. No state is kept between calls, so games can be
 * written one after another to the same writer.
 */
using System.Globalization;
using Vantrel.Trix;
using Vantrel.Trix.Players;
using Vantrel.Trix.Records;

namespace Vantrel.Cli;

/// <summary>A recorded game as plain text: who sat where, then each deal's hands, tricks or layout, and scores.</summary>
static class RecordText
{
    public static void Write(TextWriter o, RecordedGame game, int index)
    {
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(string.Create(c, $"game {index}: {game.Mode}, seed {(game.Seed is int s ? s.ToString(c) : "none")}, {game.Deals.Count} deals{(game.Finished ? "" : ", unfinished")}"));
        for (int seat = 0; seat < 4; seat++)
        {
            // Names and levels may cover fewer than four seats; the rest print as empty.
            string name = seat < game.Players.Count ? game.Players[seat] : "";
            string level = seat < game.Levels.Count ? game.Levels[seat] : "";
            o.WriteLine(string.Create(c, $"  seat {seat}: {name} ({level})"));
        }
        foreach (var deal in game.Deals) Deal(o, deal);
        if (game.End is { } end)
            o.WriteLine(string.Create(c, $"  end: totals {string.Join(" ", end.Totals)}, winner seat {end.Winner}"));
        o.WriteLine();
    }

    static void Deal(TextWriter o, RecordedDeal deal)
    {
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(string.Create(c, $"  deal {deal.Number}: {deal.Contract}, owner seat {deal.Owner}, dealer seat {deal.Dealer}"));
        for (int seat = 0; seat < 4; seat++) o.WriteLine(string.Create(c, $"    seat {seat} holds {Cards(deal.Hands[seat])}"));
        foreach (var d in deal.Doubled) o.WriteLine(string.Create(c, $"    seat {d.Seat} doubles {Name(d.Card)}"));
        // Trix has turns rather than tricks. Take accepts a short last group, so 10 moves print as
        // lines of 4, 4 and 2.
        if (deal.Contract == Contract.Trix)
        {
            // One line a round of turns, from the owner's.
            for (int i = 0; i < deal.Moves.Count; i += 4)
                o.WriteLine("    " + string.Join(", ", deal.Moves.Skip(i).Take(4).Select(m => string.Create(c, $"{m.Seat}: {(m.IsPass ? "pass" : Name(m.Card))}"))));
            o.WriteLine("    out of cards in order: seats " + string.Join(", ", deal.Finish));
        }
        else
        {
            int t = 0;
            foreach (var trick in deal.Tricks)
                o.WriteLine(string.Create(c, $"    trick {++t}: {string.Join(" ", trick.Cards.Select(Name))} led by seat {trick.Leader}, taken by seat {trick.Taker}"));
        }
        o.WriteLine(string.Create(c, $"    scores {string.Join(" ", deal.Scores)}; totals {string.Join(" ", deal.Totals)}"));
    }

    static string Cards(ulong hand)
    {
        var names = new List<string>(13);
        // Clearing the lowest set bit each time visits the cards in bit order: 0b1010 becomes
        // 0b1000, then 0, giving two names. An empty hand gives an empty string.
        for (; hand != 0; hand &= hand - 1) names.Add(Name(CardMask.Lowest(hand)));
        return string.Join(" ", names);
    }

    static string Name(int card) => Trix.Card.FromCode(card).Name;
}
