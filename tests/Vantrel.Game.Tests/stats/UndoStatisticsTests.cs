using Vantrel.Trix;

namespace Vantrel.Game.Tests.Stats;

/// <summary>Games with a card taken back are counted apart, and the screen names them only when there are some.</summary>
public class UndoStatisticsTests
{
    [Theory]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 2, 0, 1 }, 2)]
    [InlineData(new[] { 0, 5 }, 1)]
    public void Games_with_an_undo(int[] undos, int marked)
    {
        var stats = new PlayerStatistics();
        foreach (int n in undos)
            stats.Add(new FinishedGame(GameMode.Kingdoms, GameDifficulty.Hard, 10, 2, [(Contract.Trix, 10)], [2], Undos: n));
        Assert.Equal(marked, stats.WithUndo);
        Assert.Equal(undos.Length, stats.Played);
        var lines = StatisticsText.Sections(stats, key => key)[0].Lines;
        Assert.Equal(marked > 0, lines.Any(l => l.StartsWith("withUndo", StringComparison.Ordinal)));
    }
}
