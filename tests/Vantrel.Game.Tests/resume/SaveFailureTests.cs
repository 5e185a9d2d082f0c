/*
 * Blocks the path where a game in progress is saved and checks what the dialog, the log and the
 * closing line then tell the player. The longest test takes one headless table through a failure,
 * a recovery and a second failure. The others cover a dialog already in use, a continued game
 * whose saves fail, and the sorting of error texts into causes. The constructor makes a temporary
 * folder for each test and Dispose deletes it with whatever blocker is left inside.
 */
using Vantrel.Engine;
using Vantrel.Game;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Resume;

/// <summary>The real table whose kept game stops being writable and then is again, played on the manual clock.</summary>
public sealed class SaveFailureTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-savefail-" + Guid.NewGuid().ToString("N"));

    public SaveFailureTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A file where the save's folder should be: every write fails, as on a full or read-only disk.
    string Blocker => Path.Combine(_folder, "state");

    /// <summary>
    /// The parent is the blocker itself, so this path can be written only while no plain file
    /// stands at "state".
    /// </summary>
    string SavePath => Path.Combine(Blocker, SavedGameFile.FileName);

    static int Plays(SavedGame saved) => saved.Commands.Count(c => c.Kind == SavedCommandKind.Play);

    /// <summary>
    /// The target counts cards from the start of the game, not from this call, so 6, 8 and 11 below
    /// are running totals. It reads the commands held in memory, which go on growing while the file
    /// cannot be written.
    /// </summary>
    static void PlayUntil(HeadlessGame table, int plays)
    {
        var kingdoms = table.Scene.Kingdoms;
        Assert.True(table.World.RunUntil(() =>
        {
            GameAIManager.Of(table.World)?.AwaitThought();
            ScoreBoards.CloseIfOpen(table.World);
            // The player reads the notice and closes it, as they would.
            if (MessageDialog.Instance is { isShown: true } dialog) dialog.close();
            return Plays(kingdoms.keptChoices) >= plays;
        }, HeadlessGame.MaxSeconds, HeadlessGame.Frame), "the game did not reach the card");
    }

    [Fact]
    public void A_save_that_fails_is_said_once_on_screen_and_terminal_and_the_next_one_that_works_catches_up()
    {
        File.WriteAllText(Blocker, "in the way");
        var table = new HeadlessGame(G.Kingdoms, 31, null);
        var kingdoms = table.Scene.Kingdoms;
        // Set before the world runs, because the keeper that will use the path appears only during
        // the run that follows.
        kingdoms.savePath = SavePath;
        var shown = new List<string>();
        using var log = PlatformLog.Capture();
        table.World.RunUntil(() => kingdoms.saveKeeper is not null, 100, HeadlessGame.Frame);
        // The table's own handler ran first: the dialog is up with the notice.
        kingdoms.saveKeeper!.Failed += why => shown.Add(MessageDialog.Instance is { isShown: true } d && d.message.text == MessageDialog.Fit(SaveFailureNotice.Text(why), table.World.TextMeasurer) ? SaveFailureNotice.Text(why) : "no notice");

        PlayUntil(table, 6);
        // Six cards were played against a blocked path, yet one entry is expected: a row of
        // failures is announced once. A dialog that was closed or showed other words would have
        // left "no notice" here.
        Assert.Equal([SaveFailureNotice.Text(SaveFailure.WriteFailed)], shown);
        var warning = Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("game in progress", StringComparison.Ordinal));
        Assert.Contains("cannot keep the game in progress", warning.Message);
        Assert.Contains("nothing of it is kept", warning.Message);
        Assert.StartsWith("the game in progress is not kept (", kingdoms.KeptNotice());

        // With the file gone the folder "state" does not exist either, so the next save has to
        // create it.
        File.Delete(Blocker);
        PlayUntil(table, 8);
        var saved = SavedGameFile.Read(SavePath);
        Assert.NotNull(saved);
        // Equal counts show that a working save writes the whole list, including the cards played
        // while saving failed.
        Assert.Equal(kingdoms.keptChoices.Commands.Count, saved.Commands.Count);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("kept again", StringComparison.Ordinal));
        Assert.Equal("the game in progress is kept; choose Continue in the menu to go on", kingdoms.KeptNotice());

        // Failing again is said again, and the close line names the card the kept game stops at.
        string keptAt = SaveKeeper.Point(saved);
        // The good save is moved aside and a folder takes its name, so this time the target is
        // blocked and not its parent.
        File.Move(SavePath, SavePath + ".moved");
        Directory.CreateDirectory(SavePath);
        PlayUntil(table, 11);
        Assert.Equal(2, shown.Count);
        // Two lines for the whole log, one for each stretch of failures; the successful save in
        // between is what allows the second.
        Assert.Equal(2, log.Lines.Count(l => l.Message.StartsWith("cannot keep the game", StringComparison.Ordinal)));
        Directory.Delete(SavePath);
        File.Move(SavePath + ".moved", SavePath);
        // The point was read from the file saved by the eighth card, so the notice must name that
        // one although play went on to the eleventh.
        Assert.StartsWith($"the game in progress could not be kept past {keptAt} (", kingdoms.KeptNotice());
    }

    [Fact]
    public void A_question_already_on_the_dialog_keeps_its_buttons_and_the_notice_follows_its_answer()
    {
        var f = new Board.BoardFixture();
        // A question with an action shows the OK button and the notice does not, so the button
        // tells the two apart below.
        f.Dialog.Show("leave the table?", () => { });
        SaveFailureNotice.Show(SaveFailure.DiskFull);
        // Gives a waiting notice two seconds in which it could wrongly replace the question.
        f.Run(2.0);
        Assert.Equal("leave the table?", f.Dialog.message.text);
        Assert.True(f.Dialog.okBtn.activeSelf);

        f.Dialog.close();
        f.Run(2.0);
        Assert.True(f.Dialog.isShown);
        Assert.Equal(MessageDialog.Fit(SaveFailureNotice.Text(SaveFailure.DiskFull), f.World.TextMeasurer), f.Dialog.message.text);
        Assert.False(f.Dialog.okBtn.activeSelf);
    }

    [Fact]
    public void A_continued_game_whose_saves_fail_is_still_kept_where_it_was_continued()
    {
        var path = Path.Combine(_folder, SavedGameFile.FileName);
        // One Play command after the mode and the contract, which is what "card 1 of deal 1"
        // refers to below.
        var resumed = new SavedGame { Commands = [new(SavedCommandKind.ChooseMode, -1, 1, 0), new(SavedCommandKind.ChooseContract, 0, 4, 53), new(SavedCommandKind.Play, 0, 7, 53)] };
        Assert.Null(SavedGameFile.Write(resumed, path));
        // A folder where the write's temporary file goes: the kept file stays, every write fails.
        Directory.CreateDirectory(SafeFile.TemporaryPathFor(path));
        // The keeper is handed the continued game as already kept, so it can name a kept point
        // without a successful write of its own.
        var keeper = new SaveKeeper(path, resumed);
        using var log = PlatformLog.Capture();

        // The second card exists in memory only; the file still ends at the first.
        resumed.Commands.Add(new(SavedCommandKind.Play, 3, 8, 53));
        Assert.False(keeper.Write(resumed));

        Assert.Contains("it is kept only up to card 1 of deal 1", Assert.Single(log.Lines).Message);
        Assert.StartsWith("the game in progress could not be kept past card 1 of deal 1 (", keeper.CloseLine());
    }

    [Theory]
    [InlineData("No space left on device : '/x/.saved-game.json.1.tmp'", SaveFailure.DiskFull)]
    [InlineData("Access to the path '/x/.saved-game.json.1.tmp' is denied.", SaveFailure.NoPermission)]
    [InlineData("Read-only file system : '/x'", SaveFailure.NoPermission)]
    [InlineData("Not a directory : '/x/state'", SaveFailure.WriteFailed)]
    public void The_notice_names_the_cause_in_a_few_words(string problem, SaveFailure why)
    {
        // The cause is taken from the wording of the error. "Not a directory" matches neither a
        // full disk nor a refused permission and ends as the general WriteFailed.
        Assert.Equal(why, SaveKeeper.Classify(problem));
        Assert.DoesNotContain("{reason}", SaveFailureNotice.Text(why));
    }
}
