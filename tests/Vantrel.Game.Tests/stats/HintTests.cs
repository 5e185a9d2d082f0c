/*
 * Checks that the H key focuses the card a SuperHardComputer would choose for seat 0, and that
 * asking leaves the game unchanged. The test runs a seeded table to the human's turn, works out
 * the expected card itself, then presses H and compares the focus.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Table;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.Tests.Stats;

public sealed class HintTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(17)]
    public void H_lifts_the_legal_card_the_searcher_picks_for_the_humans_seat(int seed)
    {
        var h = new TableHarness(seed) { HumanByHand = true };
        var game = h.Scene.Kingdoms.Game;
        // A memory of our own that hears the deal from its start, as the hint's does.
        var memory = new DealMemory(game.State);
        game.Subscribe(memory);
        h.StartDeal(KingdomManager.KingdomType.Ltoosh);
        // The turn alone is not enough: playable cards must be marked and the dealing finished,
        // within 120 s of game time.
        Assert.True(h.World.RunUntil(
            () => h.Seats.activePlayer!.isMainPlayer && h.Seat(0).playerCardManagers.Any(c => c.isPlaying) && !h.Table.isDealing,
            120, TableHarness.Frame));
        h.World.Run(0.2, TableHarness.Frame);
        // Taken before both searches, so the last assertion covers each of them.
        var before = game.State.Hash();
        var expected = new SuperHardComputer(memory, (uint)seed, SearchBudget.SuperHard).ChooseCard(game.View(0), game.Stream);

        h.World.Input.KeyDown(Key.H);
        h.World.Step();
        h.World.Input.KeyUp(Key.H);
        var focused = h.Scene.World.FindObjectOfType<TableKeys>()!.Focus.Focused;
        Assert.NotNull(focused);
        Assert.True(focused.isPlaying);
        Assert.True(game.State.Legal(0).Contains(focused.card.Value));
        Assert.Equal(expected, focused.card.Value);
        Assert.Equal(HandFocus.Tint, focused.CardTurnOver.Front!.color);
        Assert.Equal(before, game.State.Hash());
    }
}
