/*
 * Plays random games on the real model and mirrors each deal's card play in a PlayoutDeal. The
 * model goes through contract and doubling first; the copy then starts from the resulting hands,
 * turn and doubled cards. From there both get the same moves, and are compared before each move
 * and again when the deal ends.
 */
using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

/// <summary>The search's copy of a deal's rules must agree with the model's at every step.</summary>
public class PlayoutDealTests
{
    [Theory]
    [InlineData(GameMode.Kingdoms, 11, false)]
    [InlineData(GameMode.Complex, 12, false)]
    // Doubled cards, each doublable card doubled at random.
    [InlineData(GameMode.Kingdoms, 13, true)]
    [InlineData(GameMode.Complex, 14, true)]
    public void Agrees_with_the_model_on_legal_cards_the_end_and_the_points(GameMode mode, int seed, bool doubling)
    {
        var random = new SearchRandom((ulong)seed);
        // Seeds run from seed * 1000 to seed * 1000 + 39, so the four cases never share a game.
        for (int g = 0; g < 40; g++)
        {
            var game = new TrixGame(seed * 1000 + g, new GameVariants(false, doubling));
            game.ChooseMode(mode);
            while (game.State.Phase != Phase.GameOver)
            {
                var state = game.State;
                Assert.True(game.ChooseContract(state.Owner, game.ComputerContract()).IsAccepted);
                while (state.Phase == Phase.Doubling)
                {
                    var doublable = state.Doublable(state.Answering);
                    // A coin toss per question: decline, or double the first card on offer. The
                    // loop repeats until the model leaves the doubling phase.
                    if (random.Next(2) == 0) Assert.True(game.NoDouble(state.Answering).IsAccepted);
                    else Assert.True(game.Double(state.Answering, doublable.First()).IsAccepted);
                }
                SeatMasks hands = default;
                for (int s = 0; s < 4; s++) hands[s] = state.Hand(s).Bits;
                var deal = PlayoutDeal.Start(state.Contract, hands, state.Turn);
                // Start takes no doubles, so they are copied in before the first card is played.
                for (int s = 0; s < 4; s++) deal.Doubled[s] = state.Doubled(s).Bits;
                var contract = state.Contract;
                while (state.Phase == Phase.Playing)
                {
                    Assert.Equal(state.Turn, deal.Turn);
                    Assert.False(deal.Over);
                    ulong legal = state.Legal(state.Turn).Bits;
                    Assert.Equal(legal, deal.Legal());
                    // No legal card means a pass, which both sides must make to stay in step.
                    if (legal == 0)
                    {
                        game.Pass(state.Turn);
                        deal.Pass();
                        continue;
                    }
                    int card = CardMask.Nth(legal, random.Next(CardMask.Count(legal)));
                    Assert.True(game.Play(state.Turn, Card.FromCode(card)).IsAccepted);
                    deal.Play(card);
                }
                Assert.True(deal.Over, $"{contract} ended in the model only");
                // The newest ledger entry belongs to the deal just finished, so it must be read
                // before the next deal starts.
                for (int s = 0; s < 4; s++) Assert.Equal(state.LedgerScore(state.LedgerCount - 1, s), deal.Points[s]);
                if (state.Phase == Phase.DealOver) game.NextDeal();
            }
        }
    }
}
