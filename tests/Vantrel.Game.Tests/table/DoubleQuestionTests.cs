/*
 * Plays a King of Hearts contract on the real table scene up to the doubling question for seat 0,
 * the human. The seed comes from a search on the bare model, and the harness gets the same seed so
 * that its deal gives that seat the card too. Each case sends one key and then checks the phase,
 * the question and the model's doubled cards.
 */
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Trix;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;
using Card = Vantrel.Trix.Card;

namespace Vantrel.Game.Tests.Table;

/// <summary>The human's doubling question at the real table: the card shown, Enter doubles it, Escape leaves it.</summary>
public class DoubleQuestionTests
{
    /// <summary>The first seed whose first deal gives the human the King of Hearts.</summary>
    static int SeedWithKingForHuman()
    {
        // There is no upper bound: the loop ends only at a seed that deals seat 0 the card.
        for (int seed = 1; ; seed++)
        {
            var game = new TrixGame(seed);
            game.ChooseMode(GameMode.Kingdoms);
            if (game.State.Hand(0).Contains(Card.KingOfHearts)) return seed;
        }
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.D, true)]
    [InlineData(Key.N, false)]
    public void The_question_shows_the_card_and_the_key_answers_it(Key key, bool doubles)
    {
        var h = new TableHarness(SeedWithKingForHuman()) { HumanByHand = true };
        // Set before StartDeal so that the game begins under these variants.
        h.Kingdoms.variants = new GameVariants(false, true);
        h.StartDeal(K.KingOfHearts);
        var question = h.World.FindObjectOfType<DoubleQuestion>(includeInactive: true)!;
        Assert.True(h.World.RunUntil(() => question.IsAsking, 120, TableHarness.Frame), "the human was never asked");
        var king = h.Seat(0).playerCardManagers.Single(c => c.card.Value == Card.KingOfHearts);
        Assert.Same(king.card.img, question.cardFace.sprite);
        // Nobody plays while the question waits.
        h.World.RunUntil(() => false, 3, TableHarness.Frame);
        // The condition above can't hold, so its full 3 seconds of frames have passed here.
        Assert.Equal(Phase.Doubling, h.Kingdoms.Game.State.Phase);

        // The key stays down through one Step, so a frame runs while it is pressed.
        h.World.Input.KeyDown(key);
        h.World.Step();
        h.World.Input.KeyUp(key);
        Assert.True(h.World.RunUntil(() => h.Kingdoms.Game.State.Phase == Phase.Playing, 30, TableHarness.Frame));
        Assert.False(question.IsAsking);
        Assert.Equal(doubles, h.Kingdoms.Game.State.Doubled(0).Contains(Card.KingOfHearts));
    }
}
