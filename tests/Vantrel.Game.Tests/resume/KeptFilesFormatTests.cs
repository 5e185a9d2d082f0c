using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vantrel.Game.Stats;
using Vantrel.Trix;

namespace Vantrel.Game.Tests.Resume;

/// <summary>
/// The kept game and the statistics are written through code generated at build time. Their files must read and
/// write exactly as the runtime's reflection wrote them, so files kept by earlier builds still open and new ones
/// look the same.
/// </summary>
public sealed class KeptFilesFormatTests
{
    static readonly JsonSerializerOptions Compact = new() { WriteIndented = false, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static TheoryData<string, SavedGame> SavedGames => new()
    {
        { "new", new SavedGame() },
        {
            "mid-game",
            new SavedGame
            {
                Seed = -123456789, Mode = 1, Level = 2, Place = 3,
                Characters = ["سامي", "ريم", "ليلى", "نور"],
                Commands =
                [
                    new(SavedCommandKind.ChooseMode, -1, 1, 0), new(SavedCommandKind.ChooseContract, 2, 4, 53),
                    new(SavedCommandKind.Play, 0, 51, long.MaxValue), new(SavedCommandKind.Pass, 3, 0, 60), new(SavedCommandKind.NextDeal, -1, 0, 61),
                ],
            }
        },
    };

    [Theory, MemberData(nameof(SavedGames))]
    public void TheKeptGameIsWrittenAndReadAsBefore(string what, SavedGame saved)
        => AssertAsBefore(what, saved, Compact, SavedGameJson.Default.SavedGame);

    /// <summary>The generated code writes what reflection wrote, and reads it back to what reflection writes again.</summary>
    static void AssertAsBefore<T>(string what, T value, JsonSerializerOptions reflection, JsonTypeInfo<T> generated)
    {
        var before = JsonSerializer.SerializeToUtf8Bytes(value, reflection);
        Assert.True(before.AsSpan().SequenceEqual(JsonSerializer.SerializeToUtf8Bytes(value, generated)), what);
        var read = JsonSerializer.Deserialize(before, generated)!;
        Assert.True(before.AsSpan().SequenceEqual(JsonSerializer.SerializeToUtf8Bytes(read, reflection)), what);
    }

    static PlayerStatistics Played()
    {
        var stats = new PlayerStatistics();
        stats.Add(new FinishedGame(GameMode.Kingdoms, GameDifficulty.Hard, 120, 1, [(Contract.Trix, 200), (Contract.Queens, -80)], [1, 4]));
        stats.Add(new FinishedGame(GameMode.Complex, GameDifficulty.SuperHard, -45, 3, [(Contract.Ltoosh, -45)], []));
        return stats;
    }

    public static TheoryData<string, PlayerStatistics> Statistics => new()
    {
        // No games yet: the best and worst totals are written as null.
        { "none", new PlayerStatistics() },
        { "two games", Played() },
    };

    [Theory, MemberData(nameof(Statistics))]
    public void TheStatisticsAreWrittenAndReadAsBefore(string what, PlayerStatistics stats)
        => AssertAsBefore(what, stats, Indented, StatisticsJson.Default.PlayerStatistics);
}
