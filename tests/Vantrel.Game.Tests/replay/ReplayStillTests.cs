using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using static Vantrel.Game.Tests.Replay.ReplayFixture;

namespace Vantrel.Game.Tests.Replay;

/// <summary>A viewer nobody touches asks for no frame: nothing animates, nothing is due, nothing changes.</summary>
public sealed class ReplayStillTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 9)]
    [InlineData(2, 6)]
    [InlineData(3, -1)]
    public void A_still_viewer_draws_nothing(int deal, int moves)
    {
        var record = Read(Simulated(37));
        var f = ReplayFixture.Open(record);
        Settle(f);
        var session = Session(f);
        // Reviewed at once and small: the worker's answer is one more change, then none.
        session.Open(record.Games[0], worlds: 20);
        GoTo(f, deal, moves == -1 ? record.Games[0].Deals[deal].Moves.Count : moves);
        Assert.True(f.World.RunUntil(() => session.Reviews!.Running.IsCompleted, 1e6, MenuFixture.Frame));
        f.Run(5);
        f.World.ClearDirty();
        f.World.Step();
        Assert.Equal(0, f.World.Tweens.ActiveCount);
        Assert.Equal(double.PositiveInfinity, f.World.SecondsUntilDue);
        Assert.False(f.World.NeedsRedraw, "a still viewer changed something");
    }
}
