/*
 * Plays one seeded game per mode to its end as a quick check that nothing gets stuck, and prints
 * the time taken; a failure reports the game time and deals reached.
 */
using Vantrel.Game;

namespace Vantrel.Game.Tests.Cycle;

public class SmokeTests
{
    [Theory]
    [InlineData(KingdomManager.GameType.Kingdoms, 20)]
    [InlineData(KingdomManager.GameType.Complex, 8)]
    public void Smoke(KingdomManager.GameType mode, int deals)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var game = new HeadlessGame(mode, 5, null);
        Assert.True(game.Run(), "stuck at " + game.World.time + " deals " + game.Scene.Kingdoms.DealsPlayed);
        Assert.Equal(deals, game.Scene.Kingdoms.DealsPlayed);
        Console.WriteLine($"{mode}: {sw.Elapsed.TotalSeconds:F3}s frames {game.World.frameCount} time {game.World.time}");
    }
}
