/*
 * Checks that a game saved midway and replayed from its file goes on exactly as it would have
 * without the break, with partnership and doubling on or off. QuitAfter plays a seeded game while
 * a recorder writes each save, then returns what the file holds; SavedGameCheck rebuilds the game
 * from that. The comparison rests on the seed and the seated levels being the same in both runs.
 */
using System.Text.Json.Nodes;
using Vantrel.Game;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.Tests.Resume;

/// <summary>A kept partnership or doubling game keeps its variants and its doubles; a game kept before they existed still resumes.</summary>
public sealed class VariantResumeTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-variant-resume-" + Guid.NewGuid().ToString("N"));

    string SavePath => Path.Combine(_folder, SavedGameFile.FileName);

    /// <summary>
    /// The constructor makes no folder, so a test that ended before its first save has nothing to
    /// delete.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Seed, variants and seats together decide how the computer plays, so two games made here with
    /// equal arguments can be compared move by move.
    /// </summary>
    static TrixGame NewGame(int seed, GameVariants variants)
    {
        var game = new TrixGame(seed, variants);
        ComputerLevels.Seat(game, [GameDifficulty.Ease, GameDifficulty.Hard, GameDifficulty.Hard, GameDifficulty.Hard]);
        return game;
    }

    /// <summary>Plays until the given number of cards was kept; the file is all that is left then.</summary>
    SavedGame QuitAfter(TrixGame game, GameVariants variants, int cards)
    {
        // The replay rebuilds the game from these values, so they must agree with how the game was
        // made; Level matches the Hard seats of NewGame.
        var kept = new SavedGame { Seed = game.Stream.Seed!.Value, Level = (int)GameDifficulty.Hard, Partnership = variants.Partnership, Doubling = variants.Doubling };
        int written = 0;
        game.Subscribe(new SaveRecorder(game, kept, s =>
        {
            // Counts calls of the save callback, so the limit is a number of saves.
            written++;
            SavedGameFile.Write(s, SavePath);
        }, () => SavedGameFile.Clear(SavePath)));
        // Also stops when the game has no further step, so the limit should fall before the end of
        // the game.
        while (written < cards && game.StepComputer(GameMode.Complex)) { }
        return SavedGameFile.Read(SavePath)!;
    }

    [Theory]
    [InlineData(31, true, true, 150)]
    [InlineData(32, false, true, 250)]
    [InlineData(33, true, false, 90)]
    public void A_variant_game_resumed_ends_as_the_uninterrupted_one(int seed, bool partnership, bool doubling, int cards)
    {
        var variants = new GameVariants(partnership, doubling);
        var whole = NewGame(seed, variants);
        while (whole.StepComputer(GameMode.Complex)) { }

        var saved = QuitAfter(NewGame(seed, variants), variants, cards);
        Assert.Equal((partnership, doubling), (saved.Partnership, saved.Doubling));
        // A refusal is recorded as well as a double, so a doubling game has such a command even if
        // nobody doubles.
        if (doubling) Assert.Contains(saved.Commands, c => c.Kind is SavedCommandKind.Double or SavedCommandKind.NoDouble);
        var resumed = SavedGameCheck.Replayed(saved, out var problem);
        Assert.Null(problem);
        Assert.Equal(variants, resumed.Variants);
        while (resumed.StepComputer(GameMode.Complex)) { }
        // Equal hashes need every decision after the break to match too, not just the replayed
        // part.
        Assert.Equal(whole.State.Hash(), resumed.State.Hash());
        Assert.Equal(whole.State.Ranking.TeamTotals(), resumed.State.Ranking.TeamTotals());
    }

    [Fact]
    public void A_game_kept_before_the_variants_existed_resumes_as_a_plain_game()
    {
        var saved = QuitAfter(NewGame(34, GameVariants.Plain), GameVariants.Plain, 30);
        // The file as an older version wrote it: no variant fields at all.
        var json = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        // Taking the property out differs from writing false: the reader must fall back on the
        // default when the name is absent.
        json.Remove(nameof(SavedGame.Partnership));
        json.Remove(nameof(SavedGame.Doubling));
        File.WriteAllText(SavePath, json.ToJsonString());

        var old = SavedGameFile.Read(SavePath);
        Assert.NotNull(old);
        var resumed = SavedGameCheck.Replayed(old, out var problem);
        Assert.Null(problem);
        Assert.Equal(GameVariants.Plain, resumed.Variants);
        // The missing fields must not cost any of the recorded commands.
        Assert.Equal(saved.Commands.Count, old.Commands.Count);
    }
}
