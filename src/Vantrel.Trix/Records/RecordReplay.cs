using System.Globalization;

namespace Vantrel.Trix.Records;

/// <summary>
/// Rebuilds a recorded game in a model, to any point of any deal: each deal gets the hands the record dealt (not a
/// fresh shuffle), so a record of any seed, level or origin replays; the deals before it are played out and scored.
/// </summary>
public static class RecordReplay
{
    /// <summary>
    /// The game after <paramref name="moves"/> turns of deal <paramref name="deal"/> (counted from 0; the deal's
    /// move count leaves it scored), or null with the reason when the record does not replay.
    /// </summary>
    public static TrixGame? At(RecordedGame game, int deal, int moves, out string? problem)
    {
        var model = new TrixGame(game.Seed);
        var state = model.State;
        state.Mode = game.Mode;
        for (int d = 0; d <= deal && d < game.Deals.Count; d++)
        {
            var recorded = game.Deals[d];
            if (d > 0)
            {
                if (state.Phase != Phase.DealOver) return Fail($"deal {Number(d)} starts before the one before it ended", out problem);
                state.NextDealer(null);
            }
            if (Deck(recorded) is not { } deck) return Fail($"deal {Number(d)} does not deal 13 cards to each seat", out problem);
            state.Deal(recorded.Dealer, deck, null);
            if (state.Owner != recorded.Owner) return Fail($"deal {Number(d)} is owned by seat {recorded.Owner}, not {state.Owner}", out problem);
            var chosen = model.ChooseContract(recorded.Owner, recorded.Contract);
            if (!chosen.IsAccepted) return Fail($"deal {Number(d)}: the contract was refused: {chosen.Reason}", out problem);
            int count = d == deal ? Math.Min(moves, recorded.Moves.Count) : recorded.Moves.Count;
            for (int i = 0; i < count; i++)
            {
                var move = recorded.Moves[i];
                var result = move.IsPass ? model.Pass(move.Seat) : model.Play(move.Seat, Card.FromCode(move.Card));
                if (!result.IsAccepted) return Fail($"deal {Number(d)}, turn {Number(i)} was refused: {result.Reason}", out problem);
            }
        }
        problem = null;
        return model;
    }

    static string Number(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);

    static TrixGame? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    /// <summary>The dealt hands as a deck: seat s's 13 cards at 13s, as the model deals.</summary>
    static Card[]? Deck(RecordedDeal deal)
    {
        var deck = new Card[52];
        ulong all = 0;
        for (int s = 0; s < ContractCycle.Seats; s++)
        {
            ulong hand = deal.Hands[s];
            if (System.Numerics.BitOperations.PopCount(hand) != 13) return null;
            all |= hand;
            int at = 13 * s;
            for (; hand != 0; hand &= hand - 1) deck[at++] = Card.FromCode(System.Numerics.BitOperations.TrailingZeroCount(hand));
        }
        return all == CardSet.Full.Bits ? deck : null;
    }
}
