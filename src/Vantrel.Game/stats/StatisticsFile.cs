using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game.Stats;

/// <summary>
/// statistics.json in the state folder. A file that cannot be read as statistics is set aside with one log line
/// and the record starts again; a write that fails is said once and the game goes on.
/// </summary>
public sealed class StatisticsFile
{
    public const string FileName = "statistics.json";
    public const int ReadLimit = 256 * 1024;

    /// <summary>The file the window's game records into; null (headless runs, tests) keeps nothing.</summary>
    public static StatisticsFile? Current { get; set; }

    public StatisticsFile(string folder) => FilePath = Path.Combine(folder, FileName);

    public static StatisticsFile ForUser() => new(XdgFolders.State);

    public string FilePath { get; }

    public PlayerStatistics Load()
    {
        var bytes = SafeFile.ReadAll(FilePath, out var problem, ReadLimit);
        if (bytes is null)
        {
            if (problem is not null) SetAside(problem);
            return new PlayerStatistics();
        }
        try
        {
            var stats = JsonSerializer.Deserialize(bytes, StatisticsJson.Default.PlayerStatistics);
            if (stats is null) SetAside("it is empty");
            else if (StatisticsValidator.Problem(stats) is { } wrong) SetAside(wrong);
            else return stats;
        }
        catch (JsonException e)
        {
            SetAside("not valid JSON: " + e.Message);
        }
        return new PlayerStatistics();
    }

    public void Record(FinishedGame game)
    {
        var stats = Load();
        stats.Add(game);
        Save(stats);
    }

    public void Reset() => Save(new PlayerStatistics());

    void Save(PlayerStatistics stats)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            PlatformLog.Warning($"cannot keep statistics in {FilePath} ({e.Message})");
            return;
        }
        if (SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(stats, StatisticsJson.Default.PlayerStatistics)) is { } problem)
            PlatformLog.Warning($"cannot keep statistics in {FilePath} ({problem})");
    }

    void SetAside(string why)
    {
        DamagedFile.SetAside(FilePath, "the statistics file", why, "the record starts again");
    }
}
