/*
 * Checks the statistics record: how finished games add up, how they are split by mode, level and
 * contract, and how the file survives a reset or damage. Most tests build games with the Game
 * helper, pass them to StatisticsFile.Record and judge what Load returns, so the numbers make the
 * trip through the file. One test instead plays a whole model game and compares FinishedGame.From
 * with the game's own state. Each test instance has its own folder.
 */
using Vantrel.Trix;

namespace Vantrel.Game.Tests.Stats;

public sealed class StatisticsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-stats-" + Guid.NewGuid().ToString("N"));

    public StatisticsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Splits the total over two contracts and gives Queens the remainder, so the points add up for
    /// odd totals as well: 25 becomes 12 and 13.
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
    /// average 100 / 4 = 25. The third place breaks the run, so the longest is the last two wins.
    /// </summary>
    [Theory, MemberData(nameof(Sets))]
    public void TheRecordFollowsTheGames(FinishedGame[] games, int played, int won, double rank, double total, int best, int worst, int run)
    {
        var file = new StatisticsFile(_folder);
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
        // Index 0 counts first places. The games brought [1, 3], [3] and none, which gives one
        // first and two thirds.
        Assert.Equal([1, 0, 2, 0], stats.TrixPlaces);
        // The helper gives Trix half of each total: 50, 20 and 30. Dividing by 3.0 keeps the
        // fraction that integer division would drop.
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
        // Returning the key as its own text makes the expected lines independent of the wording.
        var sections = StatisticsText.Sections(file.Load(), key => key);
        // Cutting each line at its colon leaves mode and level. Pairings without a game, such as
        // Kingdoms with SuperHard, get no line.
        Assert.Equal(["modeKingdoms، levelEase", "modeKingdoms، levelHard", "modeComplex، levelEase", "modeComplex، levelSuperHard"],
            sections[1].Lines.Select(line => line[..line.IndexOf(':')]));
        Assert.Empty(StatisticsText.Sections(new PlayerStatistics(), key => key));
    }

    [Fact]
    public void AWholeModelGameIsReadFromTheLedger()
    {
        var game = new TrixGame(11);
        // Play must report a finished game, or the totals below would describe a partial one.
        Assert.True(Vantrel.Game.App.Headless.HeadlessSimulation.Play(game, GameMode.Complex));
        var finished = FinishedGame.From(game.State, GameDifficulty.SuperHard);
        Assert.Equal(game.State.Total(0), finished.Total);
        Assert.Equal(game.State.Ranking.Place(0), finished.Place);
        Assert.Equal(8, finished.Deals.Count);
        // The deals must add up to the total, so a deal left out or counted twice would show
        // unless its points were zero.
        Assert.Equal(game.State.Total(0), finished.Deals.Sum(d => d.Points));
        Assert.Equal(4, finished.TrixPlaces.Count);
        Assert.All(finished.TrixPlaces, p => Assert.InRange(p, 1, 4));
    }

    [Fact]
    public void ResetStartsAfresh()
    {
        var file = new StatisticsFile(_folder);
        file.Record(Game(100, 1));
        file.Reset();
        var stats = file.Load();
        // Best is null and not 0 with no games, since 0 is a score a real game can have.
        Assert.Equal((0, 0, 0, (int?)null), (stats.Played, stats.Won, stats.LongestRun, stats.Best));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, a version that is not accepted, and valid
    /// JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Version\": 99, \"Played\": 3}")]
    [InlineData("[1, 2, 3]")]
    public void ADamagedFileIsSetAsideAndTheRecordStartsAgain(string text)
    {
        var file = new StatisticsFile(_folder);
        File.WriteAllText(file.FilePath, text);
        // Load itself moves the bad file aside, so it has to run before the copy is looked for.
        Assert.Equal(0, file.Load().Played);
        Assert.Equal(text, File.ReadAllText(file.FilePath + ".damaged"));
        // The new count is 1, so the 3 games claimed by the file with version 99 are not carried
        // over.
        file.Record(Game(10, 1));
        Assert.Equal(1, file.Load().Played);
    }
}
