/*
 * Tests the player's statistics from recording a finished game to the lines on the screen. Games
 * are recorded through StatisticsFile and loaded again, so the sums and the file format are tested
 * together. A second group starts from one good serialized record, damages it in one place per
 * case, and expects the file to be set aside and the record to start empty. The last test hands
 * impossible values straight to the text builder, which must limit them itself.
 */
using Vantrel.Engine;
using Vantrel.Trix;

namespace Vantrel.Game.Tests.Stats;

public sealed class StatisticsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-stats-" + Guid.NewGuid().ToString("N"));

    public StatisticsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Splits the total over two deals whose points add up to it again, odd totals included: 15
    /// gives 7 for Trix and 8 for Queens.
    /// </summary>
    static FinishedGame Game(int total, int place, GameMode mode = GameMode.Kingdoms, GameDifficulty level = GameDifficulty.Hard, int[]? trix = null) =>
        new(mode, level, total, place, [(Contract.Trix, total / 2), (Contract.Queens, total - total / 2)], trix ?? []);

    // games, then: played, won, average rank, average total, best, worst, longest run
    public static TheoryData<FinishedGame[], int, int, double, double, int, int, int> Sets => new()
    {
        { [Game(100, 1)], 1, 1, 1, 100, 100, 100, 1 },
        { [Game(100, 1), Game(-50, 3), Game(20, 1), Game(30, 1)], 4, 3, 1.5, 25, 100, -50, 2 },
        { [Game(-10, 4), Game(-20, 2)], 2, 0, 3, -15, -10, -20, 0 },
        // A shared first place is a win and keeps the run going.
        { [Game(80, 1), Game(80, 1), Game(0, 2), Game(80, 1)], 4, 3, 1.25, 60, 80, 0, 2 },
    };

    /// <summary>
    /// In the second set the places 1, 3, 1, 1 average 6 / 4 = 1.5 and the totals 100, -50, 20, 30
    /// average 25. The third place breaks the run, so the longest is the last two games.
    /// </summary>
    [Theory, MemberData(nameof(Sets))]
    public void TheRecordFollowsTheGames(FinishedGame[] games, int played, int won, double rank, double total, int best, int worst, int run)
    {
        var file = new StatisticsFile(_folder);
        // Each call has to add to what the file already holds, since the result is read only after
        // the last one.
        foreach (var game in games) file.Record(game);
        var stats = file.Load();
        Assert.Equal((played, won, rank, total, best, worst, run),
            (stats.Played, stats.Won, stats.AverageRank, stats.AverageTotal, stats.Best!.Value, stats.Worst!.Value, stats.LongestRun));
    }

    [Fact]
    public void ModesLevelsContractsAndTrixPlacesAreKeptApart()
    {
        var file = new StatisticsFile(_folder);
        file.Record(Game(100, 1, GameMode.Kingdoms, GameDifficulty.Hard, [1, 3]));
        file.Record(Game(40, 2, GameMode.Complex, GameDifficulty.Hard, [3]));
        file.Record(Game(60, 1, GameMode.Complex, GameDifficulty.Ease));
        var stats = file.Load();
        Assert.Equal((1, 1), (stats.ModeLevel(GameMode.Kingdoms, GameDifficulty.Hard).Played, stats.ModeLevel(GameMode.Kingdoms, GameDifficulty.Hard).Won));
        Assert.Equal((1, 0), (stats.ModeLevel(GameMode.Complex, GameDifficulty.Hard).Played, stats.ModeLevel(GameMode.Complex, GameDifficulty.Hard).Won));
        Assert.Equal((1, 1), (stats.ModeLevel(GameMode.Complex, GameDifficulty.Ease).Played, stats.ModeLevel(GameMode.Complex, GameDifficulty.Ease).Won));
        // Index 0 is first place. The games bring places 1 and 3, then 3 again, which gives one
        // first and two thirds.
        Assert.Equal([1, 0, 2, 0], stats.TrixPlaces);
        // The helper books half of each total as Trix, so 100, 40 and 60 become 50, 20 and 30 over
        // three deals, whichever mode they came from.
        Assert.Equal((3, (50 + 20 + 30) / 3.0), (stats.ContractRow(Contract.Trix).Deals, stats.ContractRow(Contract.Trix).Average));
    }

    [Fact]
    public void TheScreenListsModesThenLevelsInOrderWhateverOrderTheGamesCameIn()
    {
        var file = new StatisticsFile(_folder);
        file.Record(Game(10, 2, GameMode.Complex, GameDifficulty.SuperHard));
        file.Record(Game(10, 2, GameMode.Kingdoms, GameDifficulty.Hard));
        file.Record(Game(10, 2, GameMode.Complex, GameDifficulty.Ease));
        file.Record(Game(10, 2, GameMode.Kingdoms, GameDifficulty.Ease));
        // The label lookup returns the key itself, so the expected lines do not depend on a
        // language.
        var sections = StatisticsText.Sections(file.Load(), key => key);
        // The text before the colon names the mode and level. Kingdoms comes before Complex and
        // the levels rise within each, although the games were recorded in another order.
        Assert.Equal(["modeKingdoms، levelEase", "modeKingdoms، levelHard", "modeComplex، levelEase", "modeComplex، levelSuperHard"],
            sections[1].Lines.Select(line => line[..line.IndexOf(':')]));
        // With no games there are no sections at all, not sections full of zeros.
        Assert.Empty(StatisticsText.Sections(new PlayerStatistics(), key => key));
    }

    [Fact]
    public void AWholeModelGameIsReadFromTheLedger()
    {
        var game = new TrixGame(11);
        Assert.True(Vantrel.Game.App.Headless.HeadlessSimulation.Play(game, GameMode.Complex));
        var finished = FinishedGame.From(game.State, GameDifficulty.SuperHard);
        Assert.Equal(game.State.Total(0), finished.Total);
        Assert.Equal(game.State.Ranking.Place(0), finished.Place);
        Assert.Equal(8, finished.Deals.Count);
        // The points of the single deals must add up to the total, so no deal is missing or
        // counted twice.
        Assert.Equal(game.State.Total(0), finished.Deals.Sum(d => d.Points));
        Assert.Equal(4, finished.TrixPlaces.Count);
        // A place is a rank among four players, counted from 1.
        Assert.All(finished.TrixPlaces, p => Assert.InRange(p, 1, 4));
    }

    [Fact]
    public void ResetStartsAfresh()
    {
        var file = new StatisticsFile(_folder);
        file.Record(Game(100, 1));
        file.Reset();
        var stats = file.Load();
        // Best is null and not 0 after a reset, because 0 is a total a real game can have.
        Assert.Equal((0, 0, 0, (int?)null), (stats.Played, stats.Won, stats.LongestRun, stats.Best));
    }

    // Two real games as the file keeps them: what each damaged case starts from.
    static readonly string Good = GoodFile();

    /// <summary>
    /// The damaged cases search for the exact text these games produce, so changing a number here
    /// means changing them too. The places 1 and 3 give PlaceSum 4, the totals 150 and -100 give
    /// TotalSum 50, and Trix earns 200 + 50 = 250 points.
    /// </summary>
    static string GoodFile()
    {
        var stats = new PlayerStatistics();
        stats.Add(new FinishedGame(GameMode.Kingdoms, GameDifficulty.Hard, 150, 1, [(Contract.Trix, 200), (Contract.Queens, -50)], [1]));
        stats.Add(new FinishedGame(GameMode.Kingdoms, GameDifficulty.Hard, -100, 3, [(Contract.Trix, 50), (Contract.Queens, -150)], [4]));
        return System.Text.Json.JsonSerializer.Serialize(stats);
    }

    /// <summary>
    /// Each replacement breaks one rule. Two games can give a place sum from 2 to 8, so 9 is
    /// impossible. 4294967298 is 2 to the power 32 plus 2 and would pass as the true count 2 if it
    /// were cut to 32 bits.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "not JSON", "{ not json" },
        { "another version", "{\"Version\": 99, \"Played\": 3}" },
        { "not an object", "[1, 2, 3]" },
        { "a null row", Good.Replace("\"ByModeAndLevel\":[", "\"ByModeAndLevel\":[null,") },
        { "no Trix places", Good.Replace("\"TrixPlaces\":[1,0,0,1]", "\"TrixPlaces\":null") },
        { "five Trix places", Good.Replace("\"TrixPlaces\":[1,0,0,1]", "\"TrixPlaces\":[1,0,0,1,0]") },
        { "no contracts", Good.Replace("\"ByContract\":[", "\"ByContract\":null,\"x\":[") },
        { "negative wins", Good.Replace("\"Won\":1,\"PlaceSum\"", "\"Won\":-5,\"PlaceSum\"") },
        { "more wins than games", Good.Replace("\"Won\":1,\"PlaceSum\"", "\"Won\":3,\"PlaceSum\"") },
        { "a place sum no games give", Good.Replace("\"PlaceSum\":4", "\"PlaceSum\":9") },
        { "a huge total", Good.Replace("\"TotalSum\":50", "\"TotalSum\":8589934596") },
        { "a best game out of reach", Good.Replace("\"Best\":150", "\"Best\":2000000000") },
        { "a count too big for its kind", Good.Replace("\"Played\":2", "\"Played\":4294967298") },
        { "a count of the wrong kind", Good.Replace("\"Played\":2", "\"Played\":\"two\"") },
        { "a row with more wins than games", Good.Replace("\"Played\":2,\"Won\":1}", "\"Played\":2,\"Won\":7}") },
        { "a contract row of too many points", Good.Replace("\"Points\":250", "\"Points\":99999999") },
        { "an unnamed contract row", Good.Replace("\"Contract\":\"Trix\"", "\"Contract\":null") },
    };

    /// <summary>
    /// Proves that the undamaged text is accepted, so a refusal in the cases below comes from the
    /// damage.
    /// </summary>
    [Fact]
    public void The_file_the_damaged_cases_start_from_is_read_as_it_is()
    {
        var file = new StatisticsFile(_folder);
        File.WriteAllText(file.FilePath, Good);
        var stats = file.Load();
        Assert.Equal((2, 1, 150, -100), (stats.Played, stats.Won, stats.Best, stats.Worst));
        Assert.False(File.Exists(file.FilePath + ".bad"));
    }

    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_in_one_line_and_the_record_starts_again(string why, string text)
    {
        _ = why;
        // Replace returns its input unchanged when nothing matches; this catches a case that no
        // longer damages anything.
        Assert.NotEqual(Good, text);
        var file = new StatisticsFile(_folder);
        File.WriteAllText(file.FilePath, text);
        // The first backup name is already taken, so the damaged file must go to ".bad.1" and
        // leave the older copy as it is.
        File.WriteAllText(file.FilePath + ".bad", "an older copy");
        using var log = PlatformLog.Capture();

        // Loading is what moves the damaged file away, so the files are looked at only after this
        // call.
        Assert.Equal(0, file.Load().Played);

        Assert.Equal("an older copy", File.ReadAllText(file.FilePath + ".bad"));
        Assert.Equal(text, File.ReadAllText(file.FilePath + ".bad.1"));
        Assert.Contains(file.FilePath + ".bad.1", Assert.Single(log.Lines).Message);
        // The next game must be saved normally at the path that the damaged file has left.
        file.Record(Game(10, 1));
        Assert.Equal(1, file.Load().Played);
    }

    // Cases the reader itself refuses; every other one is read and then refused by the check.
    static readonly string[] RefusedByReader = ["not JSON", "not an object", "a count too big for its kind", "a count of the wrong kind"];

    [Theory, MemberData(nameof(Damaged))]
    public void Statistics_no_games_produce_are_refused_by_the_check(string why, string text)
    {
        // Deserializing these texts throws, so there would be no object to hand to the check.
        if (RefusedByReader.Contains(why)) return;
        Assert.NotNull(StatisticsValidator.Problem(System.Text.Json.JsonSerializer.Deserialize<PlayerStatistics>(text)!));
        // The same check must accept the good record, or refusing the others would prove nothing.
        Assert.Null(StatisticsValidator.Problem(System.Text.Json.JsonSerializer.Deserialize<PlayerStatistics>(Good)!));
    }

    [Fact]
    public void The_screen_shows_no_more_than_real_games_could_produce()
    {
        // Played is the one believable value, and the others are limited by it: 5 wins and a run
        // of 9 both become 2, and a place sum of -40 would average -20 but shows as 1, the best
        // rank there is.
        var stats = new PlayerStatistics { Played = 2, Won = 5, LongestRun = 9, PlaceSum = -40, TotalSum = 8_589_934_596, Best = int.MaxValue, Worst = int.MinValue };
        // This row has wins but no games, so it must read as 0 won of 0.
        stats.ModeLevel(GameMode.Kingdoms, GameDifficulty.Hard).Won = 3;
        // One deal of -1,000,000 points averages far below what a deal can give, so the lower
        // limit for a deal is shown.
        stats.ContractRow(Contract.Queens).Deals = 1;
        stats.ContractRow(Contract.Queens).Points = -1_000_000;
        // A negative count shows as 0, and the huge one is cut to what two games could hold at
        // most, twice MaxDeals.
        stats.TrixPlaces = [-4, 0, 0, int.MaxValue];

        var lines = StatisticsText.Sections(stats, key => key).SelectMany(s => s.Lines).ToList();

        Assert.Contains("won: 2", lines);
        Assert.Contains("longestRun: 2", lines);
        Assert.Contains("averageRank: 1", lines);
        Assert.Contains($"averageTotal: {StatisticsLimits.MaxGamePoints}", lines);
        Assert.Contains($"best: {StatisticsLimits.MaxGamePoints}", lines);
        Assert.Contains($"worst: {SignedNumbers.InArabic(SignedNumbers.Points(-StatisticsLimits.MaxGamePoints))}", lines);
        Assert.Contains("modeKingdoms، levelHard: 0 / won 0", lines);
        Assert.Contains($"contractQueens: {SignedNumbers.InArabic(SignedNumbers.Points(-StatisticsLimits.MaxDealPoints, "0.#"))}", lines);
        Assert.Contains("place1: 0", lines);
        Assert.Contains($"place4: {2 * StatisticsLimits.MaxDeals}", lines);
    }
}
