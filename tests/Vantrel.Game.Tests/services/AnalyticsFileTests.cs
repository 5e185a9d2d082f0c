/*
 * Checks the analytics log as it lands on disk: the JSON of each line, session changes, opting
 * out, rotation and a folder that cannot be written. Tests build a LocalAnalytics over an
 * AnalyticsFile, log events, and read the files back through Lines. The folder is unique to each
 * test instance and starts out absent, which lets the opt-out test prove that nothing was created.
 * Where time matters, the clock is passed in as a function.
 */
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Services;

public sealed class AnalyticsFileTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-analytics-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder may be missing, as when analytics are turned off. Subfolders get their write
    /// permission back first, because one test makes its folder read-only and the delete could then
    /// fail.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            if (!OperatingSystem.IsWindows())
                foreach (var d in Directory.GetDirectories(_folder, "*", SearchOption.AllDirectories))
                    File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(_folder, true);
        }
    }

    string FilePath => Path.Combine(_folder, AnalyticsFile.FileName);

    /// <summary>
    /// Reads the current file unless another path is given. Cloning detaches the element from its
    /// JsonDocument, so it stays valid on its own.
    /// </summary>
    List<JsonElement> Lines(string? path = null) =>
        File.ReadAllLines(path ?? FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>The game's six events as its code sends them, and the parameters each line must carry.</summary>
    public static TheoryData<string, string?, string?, string> Events => new()
    {
        { "GameType", "Kingdoms", null, """{"Kingdoms":null}""" },
        { "StartGame", "Click", null, """{"Click":null}""" },
        { "PlayOlvesk", "Click", null, """{"Click":null}""" },
        { "level_end", "Rank", "2", """{"Rank":"2"}""" },
        { "Won", null, null, "{}" },
        { "Lost", null, null, "{}" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_one_json_line_with_time_session_and_parameters(string name, string? parameter, string? value, string parameters)
    {
        // The two-hour offset makes the expected time 18:15 UTC, so a line written in local time
        // would fail.
        var at = new DateTimeOffset(2026, 12, 23, 20, 15, 2, 481, TimeSpan.FromHours(2));
        var analytics = new LocalAnalytics(new AnalyticsFile(_folder), now: () => at);
        analytics.LogEvent(name, parameter, value);
        analytics.SetUserId("uber_user_510");
        analytics.SetUserProperty("sign_up_method", "Google");
        // The same event is sent before and after the identity is set, so the first line must lack
        // the user property and the second must have it.
        analytics.LogEvent(name, parameter, value);

        var text = File.ReadAllLines(FilePath);
        Assert.Equal(2, text.Length);
        var lines = Lines();
        Assert.All(lines, line =>
        {
            Assert.Equal("2026-12-23T18:15:02.481Z", line.GetProperty("time").GetString());
            Assert.Equal(analytics.SessionId, line.GetProperty("session").GetString());
            Assert.Equal(name, line.GetProperty("event").GetString());
            Assert.Equal(parameters, line.GetProperty("params").GetRawText());
        });
        Assert.False(lines[0].TryGetProperty("user", out _));
        Assert.Equal("uber_user_510", lines[1].GetProperty("user").GetString());
        Assert.Equal("""{"sign_up_method":"Google"}""", lines[1].GetProperty("properties").GetRawText());
    }

    [Fact]
    public void A_new_session_starts_after_the_timeout_without_events()
    {
        var now = new DateTimeOffset(2026, 12, 23, 20, 0, 0, TimeSpan.Zero);
        // The lambda captures the variable, so adding to now moves the clock that the analytics
        // read.
        var analytics = new LocalAnalytics(new AnalyticsFile(_folder), now: () => now);
        analytics.SetSessionTimeoutDuration(AnalyticsInit.SessionTimeout);
        analytics.LogEvent("GameType", "Kingdoms", null);
        // A gap of exactly 30 minutes, the timeout, still belongs to the same session; the next
        // gap of 30.5 minutes starts a new one.
        now += TimeSpan.FromMinutes(30);
        analytics.LogEvent("StartGame", "Click", null);
        now += TimeSpan.FromMinutes(30.5);
        analytics.LogEvent("Won", null, null);

        var sessions = Lines().Select(l => l.GetProperty("session").GetString()).ToArray();
        Assert.Equal(sessions[0], sessions[1]);
        Assert.NotEqual(sessions[1], sessions[2]);
    }

    public static TheoryData<string> OptOuts => new() { "setting", "collection" };

    [Theory]
    [MemberData(nameof(OptOuts))]
    public async Task Turned_off_nothing_is_written_not_even_an_empty_file(string how)
    {
        var prefs = Prefs.InMemory();
        if (how == "setting") prefs.SetString(ServiceSettings.AnalyticsKey, "off");
        var analytics = new LocalAnalytics(new AnalyticsFile(_folder), () => ServiceSettings.AnalyticsAllowed(prefs));
        if (how == "collection") analytics.SetAnalyticsCollectionEnabled(false);
        // Opting out is not an error: the dependency check still answers Available.
        if (how == "setting") Assert.Equal(DependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        analytics.LogEvent("GameType", "Complex", null);
        analytics.LogEvent("StartGame", "Click", null);

        // A missing folder and an empty one both pass; a file of zero length would not.
        Assert.False(Directory.Exists(_folder) && Directory.EnumerateFileSystemEntries(_folder).Any());
    }

    [Fact]
    public void The_file_rotates_like_the_log_and_keeps_every_line_across_the_two()
    {
        var analytics = new LocalAnalytics(new AnalyticsFile(_folder, maxBytes: 1024));
        for (int i = 0; i < 40; i++) analytics.LogEvent("level_end", "Rank", (i % 4 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(File.Exists(FilePath + ".1"));
        // The old copy holds at least the limit and at most 200 bytes more, so the file is moved
        // aside only once it has reached 1024 bytes, and the line that crosses the limit stays
        // whole.
        Assert.InRange(new FileInfo(FilePath + ".1").Length, 1024, 1024 + 200);
        // The rotated file holds the older lines, so it has to come first for the order check.
        var all = Lines(FilePath + ".1").Concat(Lines()).ToList();
        // One old copy is kept, so the oldest lines may be gone, but the newest are all there, in order.
        Assert.InRange(all.Count, 8, 40);
        // The ranks run 1, 2, 3, 4 and repeat. If 14 lines were left, the first would be event 26,
        // with rank 26 % 4 + 1 = 3.
        Assert.Equal(Enumerable.Range(40 - all.Count, all.Count).Select(i => (i % 4 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            all.Select(l => l.GetProperty("params").GetProperty("Rank").GetString()));
    }

    public static TheoryData<string> Unwritable => new() { "read-only folder", "a file in the way" };

    [SkippableTheory]
    [MemberData(nameof(Unwritable))]
    public async Task A_folder_that_cannot_be_written_gives_one_line_and_the_game_goes_on(string kind)
    {
        string folder = Path.Combine(_folder, "state");
        if (kind == "read-only folder")
        {
            // File modes do not apply on Windows and do not stop root, so this case can't be set
            // up there.
            Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "root writes to read-only folders");
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        else
        {
            Directory.CreateDirectory(_folder);
            // A plain file takes the name the folder needs, so the folder cannot be created; this
            // case works on every system.
            File.WriteAllText(folder, "not a folder");
        }
        var analytics = new LocalAnalytics(new AnalyticsFile(folder));
        using var log = PlatformLog.Capture();
        Assert.Equal(DependencyStatus.UnavailableOther, await analytics.CheckAndFixDependenciesAsync());
        // Every event returns to the caller as usual; only the first failure is reported.
        for (int i = 0; i < 5; i++) analytics.LogEvent("StartGame", "Click", null);

        var warnings = log.MessagesAt(LogLevel.Warning);
        // The check and five events all meet the same failure, yet together they leave a single
        // warning.
        Assert.Single(warnings);
        Assert.StartsWith("cannot write analytics to " + Path.Combine(folder, AnalyticsFile.FileName), warnings[0], StringComparison.Ordinal);
    }
}
