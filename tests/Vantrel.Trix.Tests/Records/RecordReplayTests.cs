/*
 * Checks replay from two sides: a computer game is sampled while it is played and each sample is
 * compared with a rebuilt state, then a captured game is damaged to see what replay reports. In
 * the first test one observer records the game while another counts turns, so each sampled hash
 * can be filed under a deal and turn. Both observers must be subscribed before the first step, or
 * their records would miss events.
 */
using Vantrel.Trix.Players;
using Vantrel.Trix.Records;
using Vantrel.Trix.Tests.Review;

namespace Vantrel.Trix.Tests.Records;

/// <summary>A record rebuilt in a model at any point stands exactly where the played game stood then.</summary>
public sealed class RecordReplayTests
{
    [Theory]
    [InlineData(3, GameMode.Kingdoms)]
    [InlineData(8, GameMode.Complex)]
    public void Every_point_of_a_recorded_game_rebuilds_the_played_state(int seed, GameMode mode)
    {
        // The played game's state after each turn, to compare with the rebuilt one.
        var played = new TrixGame(seed);
        var capture = new GameCapture(seed, ["ease", "ease", "ease", "ease"]);
        var states = new Dictionary<(int Deal, int Moves), ulong>();
        var turns = new TurnCount();
        played.Subscribe(capture);
        played.Subscribe(turns);
        // Samples follow each step, and TryAdd keeps the first hash for a key, so a later step
        // that adds no turn cannot replace it.
        while (played.StepComputer(mode))
            if (played.State.Phase is Phase.Playing or Phase.DealOver or Phase.GameOver)
                states.TryAdd((played.State.DealNumber - 1, turns.Count), played.State.Hash());
        var game = capture.Games.Single();
        Assert.Equal(ContractCycle.DealsIn(mode), game.Deals.Count);
        foreach (var ((deal, moves), hash) in states)
        {
            var rebuilt = RecordReplay.At(game, deal, moves, out var problem);
            Assert.Null(problem);
            Assert.Equal(hash, rebuilt!.State.Hash());
        }
        // The turn limit lies far beyond the last move, so the final deal is replayed to its end
        // and scored.
        var end = RecordReplay.At(game, game.Deals.Count - 1, int.MaxValue, out _)!;
        Assert.Equal(played.State.Ranking.Totals(), end.State.Ranking.Totals());
    }

    sealed class TurnCount : GameObserver
    {
        public int Count;
        /// <summary>
        /// Resetting here makes the count start at 0 in each deal, matching the index into that
        /// deal's moves.
        /// </summary>
        public override void ContractChosen(int owner, Contract contract) => Count = 0;
        public override void CardPlayed(int seat, Card card) => Count++;
        public override void Passed(int seat) => Count++;
    }

    [Fact]
    public void A_record_whose_turn_or_hands_the_rules_refuse_names_the_deal_and_turn()
    {
        var game = GameCapture.Play(5, GameMode.Kingdoms, [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease], SearchBudget.SuperHard);
        var deal = game.Deals[1];
        var moves = deal.Moves.ToList();
        // The mask wraps seat 3 to seat 0. Index 3 in deal index 1 is reported as "deal 2, turn
        // 4", since the message counts from one.
        moves[3] = moves[3] with { Seat = (moves[3].Seat + 1) & 3 };
        game.Deals[1] = new RecordedDeal { Number = deal.Number, Dealer = deal.Dealer, Owner = deal.Owner, Contract = deal.Contract, Hands = deal.Hands, Moves = moves };
        Assert.Null(RecordReplay.At(game, 1, 10, out var problem));
        Assert.Contains("deal 2, turn 4", problem);
        // The deal before it still replays whole.
        Assert.NotNull(RecordReplay.At(game, 0, 60, out _));

        var hands = deal.Hands;
        // Clears the lowest set bit, as 1100 becomes 1000, leaving this seat 12 cards; the replay
        // fails even with 0 turns asked for.
        hands[0] ^= hands[0] & (ulong)-(long)hands[0];
        game.Deals[1] = new RecordedDeal { Number = deal.Number, Dealer = deal.Dealer, Owner = deal.Owner, Contract = deal.Contract, Hands = hands, Moves = deal.Moves };
        Assert.Null(RecordReplay.At(game, 1, 0, out problem));
        Assert.Contains("13 cards", problem);
    }
}
