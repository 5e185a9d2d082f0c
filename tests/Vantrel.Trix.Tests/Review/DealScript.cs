/*
 * Builds a recorded game of one deal by running it through a playout model and noting each turn.
 * Scripted steps come first, then the policy chooses until the deal is over, so the moves always
 * form a complete deal. The finished record must pass the deal check before it is returned.
 */
using Vantrel.Trix.Players;
using Vantrel.Trix.Records;
using Vantrel.Trix.Tests.Players;

namespace Vantrel.Trix.Tests.Review;

/// <summary>A hand-made deal: hands written out, the first turns scripted, the rest played by the Hard choice.</summary>
internal static class DealScript
{
    public static RecordedGame Game(string[] hands, Contract contract, int owner, string steps, GameMode mode = GameMode.Kingdoms, int seed = 7,
        IReadOnlyList<RecordedDouble>? doubled = null)
    {
        SeatMasks masks = default;
        for (int s = 0; s < 4; s++) masks[s] = TableFixture.Mask(hands[s]);
        var deal = PlayoutDeal.Start(contract, masks, owner);
        var moves = new List<RecordedMove>();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(':');
            int seat = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            int card = parts[1] == "pass" ? CardMask.NoCard : TableFixture.Card(parts[1]).Code;
            // The move is recorded for the seat whose turn it is, so a script naming another seat
            // must stop here.
            Assert.Equal(deal.Turn, seat);
            Move(ref deal, moves, card);
        }
        while (!deal.Over) Move(ref deal, moves, HardPolicy.Choose(deal));
        var recorded = new RecordedDeal { Number = 1, Owner = owner, Contract = contract, Hands = masks, Moves = moves, Doubled = doubled ?? [] };
        Assert.Null(RecordedDealCheck.Problem(recorded, partnership: false));
        // An empty list still marks the game as played with doubling; only null leaves it off.
        var game = new RecordedGame { Mode = mode, Seed = seed, Levels = ["human", "ease", "ease", "ease"], Doubling = doubled is not null };
        game.Deals.Add(recorded);
        return game;
    }

    static void Move(ref PlayoutDeal deal, List<RecordedMove> moves, int card)
    {
        // The turn is noted before the move, because playing or passing advances it.
        moves.Add(new RecordedMove(deal.Turn, card));
        if (card == CardMask.NoCard) deal.Pass();
        else deal.Play(card);
    }
}
