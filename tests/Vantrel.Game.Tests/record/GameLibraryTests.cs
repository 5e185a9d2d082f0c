/*
 * Checks the folder of finished games, both as a headless game fills it and as GameLibrary reads,
 * trims and repairs it. Recorded plays a whole game and returns its record lines, which are either
 * compared with the kept file or turned into bytes for Add. Files lists the kept paths newest
 * first, while Entries also reads them and renames those it cannot use, so calling it changes what
 * Files returns next. Each test instance has its own folder, removed in Dispose.
 */
using Vantrel.Game;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>The player's finished games kept one file each: whole, the newest 200, damaged files set aside.</summary>
public sealed class GameLibraryTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs apart. The folder is not created here, so a test can also find that it
    /// does not exist at all.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-library-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Plays one game to its end and returns its record; with a null library the game is recorded
    /// in memory without being kept in this test's folder.
    /// </summary>
    static string[] Recorded(G mode, int seed, string? library)
    {
        var target = new MemoryStream();
        HeadlessGame game;
        using (var writer = GameRecordWriter.InMemory(target))
        {
            game = new HeadlessGame(mode, seed, writer, library: library);
            Assert.True(game.Run(), "the game did not finish");
        }
        return GameRecordWriter.Lines(target);
    }

    [Fact]
    public void A_finished_table_game_is_kept_as_its_record_and_listed()
    {
        var record = Recorded(G.Complex, 61, _folder);
        // The write runs on a worker and the file appears whole (renamed into place), so waiting for it is enough.
        Assert.True(SpinWait.SpinUntil(() => new GameLibrary(_folder).Files().Count > 0, 10_000));
        var file = Assert.Single(Directory.GetFiles(_folder));
        Assert.Equal(record, File.ReadAllLines(file));

        var entry = Assert.Single(new GameLibrary(_folder).Entries());
        Assert.Equal((Trix.GameMode.Complex, "ease"), (entry.Mode, entry.Level));
        // HumanRank counts from 0 here, whereas humanRank in the record's end line counts from 1.
        Assert.True(entry.HumanRank is >= 0 and <= 3);
        Assert.InRange(entry.PlayedUtc, DateTime.UtcNow.AddMinutes(-10), DateTime.UtcNow.AddMinutes(1));
    }

    [Fact]
    public void An_unfinished_game_is_not_kept()
    {
        var game = new HeadlessGame(G.Complex, 62, null, library: _folder);
        // Sixty seconds of game time is too short to finish, which the check of Ended confirms
        // before the folder is examined.
        game.Run(maxSeconds: 60);
        Assert.False(game.Ended);
        Assert.False(Directory.Exists(_folder) && Directory.GetFiles(_folder).Length > 0);
    }

    [Fact]
    public void Only_the_newest_200_are_kept()
    {
        var record = System.Text.Encoding.UTF8.GetBytes(string.Join("\n", Recorded(G.Complex, 63, null)) + "\n");
        var library = new GameLibrary(_folder);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Adds 205 games one minute apart, at minutes 0 to 204. Add returns the path of the kept
        // file, so null would mean that nothing was written.
        for (int i = 0; i < GameLibrary.Keep + 5; i++) Assert.NotNull(library.Add(record, start.AddMinutes(i)));
        // Two games in the same millisecond keep two files.
        var twin = library.Add(record, start.AddMinutes(GameLibrary.Keep + 4));
        var files = library.Files();
        Assert.Equal(GameLibrary.Keep, files.Count);
        Assert.Contains(twin, files);
        // Minute 204 is 03:24, and the second game of that millisecond gets the suffix -2 and
        // sorts as the newer. With the twin 206 games were added, so the six oldest, minutes 0 to
        // 5, are gone and minute 6 is the last in the list.
        Assert.Equal("20260101-032400-000-2.jsonl", Path.GetFileName(files[0]));
        Assert.Equal("20260101-000600-000.jsonl", Path.GetFileName(files[^1]));
    }

    [Fact]
    public void A_damaged_kept_game_is_set_aside_numbered_and_the_others_stay_listed()
    {
        var lines = Recorded(G.Complex, 64, null);
        var library = new GameLibrary(_folder);
        var at = new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);
        library.Add(System.Text.Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n"), at);
        var bad = new[]
        {
            "not json at all",
            string.Join("\n", lines.Take(4)), // a game without its end
            string.Join("\n", lines.Select((l, i) => i == 3 ? l[..20] : l)), // a deal line cut short
        };
        for (int i = 0; i < bad.Length; i++) library.Add(System.Text.Encoding.UTF8.GetBytes(bad[i]), at.AddMinutes(1 + i));
        // An earlier set-aside copy of the first damaged file is kept too.
        var firstBad = library.Files()[^2];
        File.WriteAllText(firstBad + ".bad", "an older copy");

        // Entries must run before the checks below, because reading the files is what sets the
        // damaged ones aside.
        var entry = Assert.Single(library.Entries());
        Assert.Equal("20260201-000000-000.jsonl", Path.GetFileName(entry.Path));
        Assert.Single(library.Files());
        // Four files: the older copy, the first damaged file as .bad.1 because .bad was taken, and
        // the other two damaged files with a plain .bad.
        Assert.Equal(4, Directory.GetFiles(_folder, "*.bad*").Length);
        Assert.Equal("an older copy", File.ReadAllText(firstBad + ".bad"));
        Assert.True(File.Exists(firstBad + ".bad.1"));
    }
}
