/*
 * Tests the kept game below the menu: SaveRecorder collects commands, SavedGameFile stores them
 * and GameReplay feeds them to a fresh TrixGame. A replay matches only if the fresh game has the
 * same seed and levels, which is why the games here are built by NewGame. The tests quit and
 * resume a bare model, compare a real table with its file, and feed in saves that must be refused.
 * Files go to a folder unique to the test instance.
 */
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Trix;
using Vantrel.Trix.Players;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Resume;

/// <summary>The kept game: written after every card, replayed to the same state, and set aside when it cannot be.</summary>
public sealed class ResumeTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-resume-" + Guid.NewGuid().ToString("N"));

    string SavePath => Path.Combine(_folder, SavedGameFile.FileName);

    /// <summary>
    /// The folder may not exist, since a test that never writes a file does not create it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Seat 0 plays at Ease whatever the level; the other three take the given one. A replayed game
    /// needs the same seating to finish with the same moves.
    /// </summary>
    static TrixGame NewGame(int seed, GameDifficulty level)
    {
        var game = new TrixGame(seed);
        ComputerLevels.Seat(game, [GameDifficulty.Ease, level, level, level]);
        return game;
    }

    static void Finish(TrixGame game, GameMode mode)
    {
        // StepComputer returns false when it has nothing more to play, so the loop has no body.
        while (game.StepComputer(mode)) { }
    }

    /// <summary>
    /// The last number is how many saves are written before quitting, from the very first up to
    /// 200, which reaches well into later deals.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Kingdoms, 11, GameDifficulty.Ease, 1)]
    [InlineData(GameMode.Kingdoms, 12, GameDifficulty.Ease, 137)]
    [InlineData(GameMode.Complex, 13, GameDifficulty.Ease, 200)]
    [InlineData(GameMode.Kingdoms, 14, GameDifficulty.Hard, 60)]
    public void A_game_quit_after_a_card_and_resumed_ends_as_the_uninterrupted_one(GameMode mode, int seed, GameDifficulty level, int cards)
    {
        var whole = NewGame(seed, level);
        Finish(whole, mode);

        var first = NewGame(seed, level);
        var kept = new SavedGame { Seed = seed, Level = (int)level };
        int written = 0;
        // The recorder takes two callbacks: the first stores the save and counts it, the second
        // removes the file when the game is over.
        first.Subscribe(new SaveRecorder(first, kept, s =>
        {
            written++;
            SavedGameFile.Write(s, SavePath);
        }, () => SavedGameFile.Clear(SavePath)));
        // Stops on the count of saves, not of steps, so a step that writes nothing does not bring
        // the quit nearer.
        while (written < cards && first.StepComputer(mode)) { }
        // The player quits here: only the file goes on.

        var saved = SavedGameFile.Read(SavePath);
        Assert.NotNull(saved);
        var resumed = NewGame(saved.Seed, (GameDifficulty)saved.Level);
        // Replay returns null on success and a text describing the problem otherwise.
        Assert.Null(GameReplay.Replay(resumed, saved));
        Assert.Equal(first.State.Hash(), resumed.State.Hash());
        // Equal states are not enough: the random stream must also have been drawn from equally
        // often, or later draws would differ from those of the unbroken game.
        Assert.Equal(first.Stream.Draws, resumed.Stream.Draws);

        // The recorder goes on with the loaded save object, so new commands follow those already
        // in it.
        resumed.Subscribe(new SaveRecorder(resumed, saved, s => SavedGameFile.Write(s, SavePath), () => SavedGameFile.Clear(SavePath)));
        Finish(resumed, mode);
        Assert.Equal(whole.State.Hash(), resumed.State.Hash());
        Assert.Equal(whole.State.Ranking.Totals(), resumed.State.Ranking.Totals());
        Assert.False(File.Exists(SavePath), "the save outlived the game");
    }

    [Fact]
    public void The_real_table_keeps_a_save_that_replays_to_its_state_and_drops_it_at_the_end()
    {
        var table = new HeadlessGame(G.Kingdoms, 21, null);
        var kingdoms = table.Scene.Kingdoms;
        kingdoms.savePath = SavePath;
        // Place is not part of the model, so a distinct value shows that it reaches the file.
        GameAssets.Instance!.place = 2;
        bool checkedMidGame = false;
        table.World.RunUntil(() =>
        {
            GameAIManager.Of(table.World)?.AwaitThought();
            ScoreBoards.CloseIfOpen(table.World);
            var cmds = kingdoms.keptChoices.Commands;
            // Waits until 90 commands are in and the last is a card, the point at which the file
            // should be up to date with the commands in memory.
            if (cmds.Count < 90 || cmds[^1].Kind != SavedCommandKind.Play) return false;
            var saved = SavedGameFile.Read(SavePath);
            Assert.NotNull(saved);
            Assert.Equal(cmds.Count, saved.Commands.Count);
            Assert.Equal(2, saved.Place);
            // The names as written in the texts file, never the shaped forms the screen draws.
            Assert.Equal(table.Scene.Seats.players.Select(p => LogicalText.Of(p!.player!.CharName)), saved.Characters);
            // U+FB50 begins the Arabic presentation forms, the shaped letters used for drawing;
            // ordinary Arabic letters lie below it.
            Assert.DoesNotContain(saved.Characters, n => n.Any(c => c >= '\uFB50'));
            var fresh = NewGame(saved.Seed, (GameDifficulty)saved.Level);
            Assert.Null(GameReplay.Replay(fresh, saved));
            Assert.Equal(kingdoms.Game.State.Hash(), fresh.State.Hash());
            checkedMidGame = true;
            return true;
        }, HeadlessGame.MaxSeconds, HeadlessGame.Frame);
        // The assertions sit inside the polled condition; without this check the test could pass
        // on a game that never got that far.
        Assert.True(checkedMidGame);
        Assert.True(table.Run(), "the game did not finish");
        Assert.False(File.Exists(SavePath), "the save outlived the game");
    }

    /// <summary>
    /// Covers JSON cut short, an empty file, JSON of the wrong shape, and versions on either side
    /// of 1.
    /// </summary>
    public static TheoryData<string> Unusable => new()
    {
        "{\"Version\":1,\"Seed\":",
        "",
        "null",
        "[1,2,3]",
        "{\"Version\":0,\"Seed\":5,\"Commands\":[]}",
        "{\"Version\":2,\"Seed\":5,\"Commands\":[]}",
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_damaged_or_other_version_save_is_set_aside_numbered_and_never_read(string text)
    {
        // File.WriteAllText does not create folders, so the folder must be there first.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SavePath, text);
        Assert.Null(SavedGameFile.Read(SavePath));
        // The same bad save is written twice so that the second one meets a taken .bad name; it
        // must get a number and leave the first in place.
        File.WriteAllText(SavePath, text);
        Assert.Null(SavedGameFile.Read(SavePath));
        Assert.False(File.Exists(SavePath));
        Assert.Equal(text, File.ReadAllText(SavePath + ".bad"));
        Assert.Equal(text, File.ReadAllText(SavePath + ".bad.1"));
        // With the file gone, reading again gives null just as for a player who has no save.
        Assert.Null(SavedGameFile.Read(SavePath));
    }

    [Fact]
    public void A_save_whose_commands_the_model_refuses_does_not_replay()
    {
        var game = NewGame(31, GameDifficulty.Ease);
        var kept = new SavedGame { Seed = 31 };
        // The callbacks do nothing because this part needs no file; the recorder still fills
        // kept.Commands.
        game.Subscribe(new SaveRecorder(game, kept, _ => { }, () => { }));
        for (int i = 0; i < 20; i++) game.StepComputer();
        var last = kept.Commands[^1];
        // Repeating the last command makes the list end with a move that the model does not accept
        // a second time.
        kept.Commands.Add(last);
        var problem = GameReplay.Replay(NewGame(31, GameDifficulty.Ease), kept);
        Assert.NotNull(problem);
        Assert.Contains("refused", problem);

        SavedGameFile.Write(kept, SavePath);
        // The file is well formed, so it takes the replay inside SavedGameCheck.Load to turn it
        // down and set it aside.
        Assert.Null(SavedGameCheck.Load(SavePath));
        Assert.True(File.Exists(SavePath + ".bad"));
        // Without the extra command the same save loads and reaches the played state, which shows
        // that the repeated command was the sole cause of the refusal.
        kept.Commands.RemoveAt(kept.Commands.Count - 1);
        SavedGameFile.Write(kept, SavePath);
        Assert.Equal(game.State.Hash(), SavedGameCheck.Load(SavePath)?.State.Hash());
    }
}
