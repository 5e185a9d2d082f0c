using Vantrel.Engine;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>A table waiting for the human's card changes nothing on screen and asks for no frame until its grumble is due.</summary>
public class IdleTableTests
{
    [Theory]
    [InlineData(K.Ltoosh, 7)]
    [InlineData(K.Queens, 19)]
    [InlineData(K.Trix, 7)]
    [InlineData(K.Trix, 23)]
    public void Waiting_for_the_human_the_table_draws_nothing(K contract, int seed)
    {
        var h = new TableHarness(seed) { HumanByHand = true };
        h.StartDeal(contract);
        Assert.True(h.World.RunUntil(
            () => h.Seats.activePlayer!.isMainPlayer && h.Seats.turnStarted && !h.Table.isDealing
                && h.Kingdoms.currentKingdomType == contract && h.Seat(0).playerCardManagers.Any(c => c.isPlaying),
            300, TableHarness.Frame));
        // Let every flight, bubble and banner finish.
        h.World.Run(3, TableHarness.Frame);
        h.World.ClearDirty();
        for (int i = 0; i < 10; i++)
        {
            h.World.Run(TableHarness.Frame, TableHarness.Frame);
            Assert.False(h.World.NeedsRedraw, "a still table marked itself to be drawn again");
        }
        Assert.Equal(0, h.World.Tweens.ActiveCount);
        Assert.True(h.World.SecondsUntilDue > 1, "the still table wants a frame in " + h.World.SecondsUntilDue + " s");
    }
}
