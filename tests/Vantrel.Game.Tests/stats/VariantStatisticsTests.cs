/*
 * Checks how variants and doubles reach the player statistics, first in memory, then through a
 * statistics file, then from a whole game. The first two tests feed hand-made finished games from
 * one helper and compare the rows and totals. The last plays a seeded game to its end and compares
 * a subscribed tally with its own count.
 */
using Vantrel.Trix;

namespace Vantrel.Game.Tests.Stats;

/// <summary>Partnership and doubling in the statistics: rows per variant, the doubles and how they went; older files still read.</summary>
public sealed class VariantStatisticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives each its own folder,
    /// which Dispose deletes.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-variant-stats-" + Guid.NewGuid().ToString("N"));

    public VariantStatisticsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Mode and level stay fixed, so only the variants can split the games into rows; place 1 is
    /// what counts as won.
    /// </summary>
    static FinishedGame Game(int place, GameVariants variants, DoubleCount doubles = default) =>
        new(GameMode.Kingdoms, GameDifficulty.Hard, 100, place, [(Contract.Queens, -25)], [], variants, doubles);

    [Fact]
    public void Each_set_of_variants_has_its_own_row_and_the_doubles_add_up()
    {
        var stats = new PlayerStatistics();
        stats.Add(Game(1, GameVariants.Plain));
        stats.Add(Game(1, new GameVariants(true, true), new DoubleCount(2, 1, 1)));
        stats.Add(Game(2, new GameVariants(true, true), new DoubleCount(1, 1, 0)));
        stats.Add(Game(1, new GameVariants(false, true)));
        Assert.Equal(
            [("", 1, 1), ("PartnershipDoubling", 2, 1), ("Doubling", 1, 1)],
            stats.ByModeAndLevel.Select(r => (r.Variant, r.Played, r.Won)));
        // Sums of the two games that carry doubles: made 2 + 1, taken by others 1 + 1, taken by
        // self 1 + 0.
        Assert.Equal((3, 2, 1), (stats.DoublesMade, stats.DoublesTakenByOthers, stats.DoublesTakenBySelf));
        var lines = StatisticsText.Paragraphs(stats, key => key);
        Assert.Contains("modeKingdoms، levelHard، variantPartnershipDoubling: 2 / won 1", lines);
        Assert.Contains("doublesLost: 1", lines);
    }

    [Fact]
    public void A_file_written_before_the_variants_reads_and_its_rows_go_on_as_plain_games()
    {
        var file = new StatisticsFile(_folder);
        // The row has no variant field and must load as "", so the plain game joins it: 3 + 1
        // played, 1 + 1 won.
        File.WriteAllText(file.FilePath, """
            {"Version":1,"Played":3,"Won":1,"PlaceSum":6,"TotalSum":90,"Best":200,"Worst":-100,"Run":0,"LongestRun":1,
             "ByModeAndLevel":[{"Mode":"Kingdoms","Level":"Hard","Played":3,"Won":1}],"ByContract":[],"TrixPlaces":[1,1,1,0]}
            """);
        file.Record(Game(1, GameVariants.Plain));
        file.Record(Game(1, new GameVariants(true, false)));
        var stats = file.Load();
        Assert.Equal(5, stats.Played);
        Assert.Equal([("", 4, 2), ("Partnership", 1, 1)], stats.ByModeAndLevel.Select(r => (r.Variant, r.Played, r.Won)));
        Assert.DoesNotContain(StatisticsText.Paragraphs(stats, key => key), line => line.StartsWith("# doubles", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deals_doubles_are_counted_by_who_took_them()
    {
        var game = new TrixGame(14, new GameVariants(false, true));
        // The tally must be subscribed before the mode is chosen, or it could miss events of the
        // first deal.
        var tally = new DoubleTally(game.State);
        game.Subscribe(tally);
        game.ChooseMode(GameMode.Kingdoms);
        int doubled = 0;
        while (game.State.Phase != Phase.GameOver)
        {
            // The human's seat doubles every card it may; the others never do.
            if (game.State.Phase == Phase.Doubling && game.State.Answering == FinishedGame.HumanSeat)
            {
                doubled++;
                Assert.True(game.Double(0, game.State.Doublable(0).First()).IsAccepted);
            }
            else game.StepComputer();
        }
        Assert.Equal(doubled, tally.Count.Made);
        // Without this, a game with no doubles would pass as 0 = 0 + 0.
        Assert.True(doubled > 0);
        Assert.Equal(tally.Count.Made, tally.Count.TakenByOthers + tally.Count.TakenBySelf);
    }
}
