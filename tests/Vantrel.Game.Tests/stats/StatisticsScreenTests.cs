/*
 * Checks the statistics screen from the menu button to the confirmed reset, and that its texts
 * exist and can be drawn. The first test works through clicks and keys on a MenuFixture and
 * compares the screen with the file behind it. The second builds the texts without a screen and
 * checks their characters against the prepared code points.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using Vantrel.Trix;

namespace Vantrel.Game.Tests.Stats;

public sealed class StatisticsScreenTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-stats-screen-" + Guid.NewGuid().ToString("N"));

    public StatisticsScreenTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Needs no existence check, since the constructor has created the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheMenuButtonShowsTheFileAndTheResetAsksFirst()
    {
        var file = new StatisticsFile(_folder);
        file.Record(new FinishedGame(GameMode.Complex, GameDifficulty.Hard, 420, 1, [(Contract.Trix, 200), (Contract.Complex, 220)], [1]));
        var f = new MenuFixture(960, 540);
        var view = f.World.FindObjectOfType<StatisticsView>(includeInactive: true)!;
        // Set before the screen is opened, so that showing and resetting work on the record in
        // _folder.
        view.file = file;

        f.Click("StatisticsBtn");
        f.Run(0.6);
        Assert.True(view.IsShown);
        Assert.Contains(view.Shown, line => line.EndsWith(": 420", StringComparison.Ordinal));

        // The reset waits for the dialog: cancelling keeps the record.
        f.Click("ResetBtn");
        f.Run(0.6);
        Assert.True(f.Dialog.isShown);
        // Escape closes only the dialog; the statistics screen stays open, and its reset button is
        // clicked again below.
        f.Key(Key.Escape);
        f.Run(0.6);
        Assert.Equal(1, file.Load().Played);

        f.Click("ResetBtn");
        f.Run(0.6);
        f.Click(f.Dialog.okBtn);
        f.Run(0.6);
        Assert.Equal(0, file.Load().Played);
        // The open screen must refresh itself after the reset, leaving just the text for an empty
        // record.
        Assert.Equal([MenuTexts.Statistics.Logical("empty")], view.Shown);

        f.Key(Key.Escape);
        f.Run(0.6);
        Assert.False(view.IsShown);
    }

    [Fact]
    public void EveryStatisticsTextIsInTheFileAndHasItsLetters()
    {
        var texts = MenuTexts.Statistics;
        var stats = new PlayerStatistics();
        // One game for each pairing of mode and level, with the contracts except None and four
        // Trix places, fills the rows. The total of -35 brings in negative numbers too.
        foreach (var mode in new[] { GameMode.Kingdoms, GameMode.Complex })
            foreach (var level in Enum.GetValues<GameDifficulty>())
                stats.Add(new FinishedGame(mode, level, -35, 2, [.. Enum.GetValues<Contract>().Where(c => c != Contract.None).Select(c => (c, 10))], [1, 2, 3, 4]));
        var lines = StatisticsText.Paragraphs(stats, key =>
        {
            // A text that comes back equal to its key counts as missing.
            Assert.NotEqual(key, texts.Logical(key));
            return texts.Logical(key);
        });
        var prepared = new HashSet<int>(ArabicShaper.Codepoints);
        // The characters are checked after FixAr, because shaped Arabic letters have code points
        // other than those in the source text.
        foreach (var line in lines.Concat(new[] { "button", "title", "close", "reset", "resetAsk", "empty" }.Select(texts.Logical)))
            foreach (char c in line.FixAr(false, false))
                Assert.True(prepared.Contains(c), $"U+{(int)c:X4} in \"{line}\" has no glyph in the window's font atlas");
    }
}
