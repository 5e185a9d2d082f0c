/*
 * Breaks off seeded games at chosen points, continues them from the save file, and compares the
 * finished record line by line with that of the same game played through. Each sitting is a new
 * MenuFixture with new in-memory prefs, so only the files in the temporary folder pass from one to
 * the next. ShowsThePoint compares the restored table with the model state replayed from the save.
 * The other tests feed the validator and the menu saves edited from one good text, and check when
 * a save is offered, set aside, replaced or deleted.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using Vantrel.Trix;
using G = Vantrel.Game.Table.KingdomManager.GameType;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Resume;

/// <summary>
/// The whole game on the manual clock: a table left mid-game, the menu's continue, and the rest of the game played
/// out, against the same seed played without a break.
/// </summary>
public sealed class ContinueTests : IDisposable
{
    /// <summary>
    /// The step of game time per frame. It is far coarser than MenuFixture.Frame, which the tests
    /// use where the moment of the resume matters.
    /// </summary>
    const double GameFrame = 0.5;
    /// <summary>
    /// The limit on game time for a whole game, after which RunUntil gives up and the test fails.
    /// </summary>
    const double Patience = 20000;
    const float Pace = 0.25f;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-continue-" + Guid.NewGuid().ToString("N"));

    public ContinueTests() => Directory.CreateDirectory(_folder);

    string SavePath => Path.Combine(_folder, SavedGameFile.FileName);

    string File_(string name) => Path.Combine(_folder, name);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null while no table is up, such as on the menu, so the waiting conditions treat null as not
    /// there yet.
    /// </summary>
    static KingdomManager? Kingdoms(MenuFixture f) => f.World.FindObjectOfType<KingdomManager>();

    static Prefs WithLevel(GameDifficulty level)
    {
        var prefs = Prefs.InMemory();
        prefs.SetString(GameAssets.DifficultyKey, level.ToString());
        return prefs;
    }

    /// <summary>A game the computer plays through from the table, as `--autoplay --seed` would.</summary>
    MenuFixture Table(int seed, G mode, GameDifficulty level, string? record, string? save) =>
        new(prefs: WithLevel(level), options: new GameOptions
        {
            Seed = seed,
            Mode = mode,
            AutoPlay = true,
            StartScene = VantrelGame.TableScene,
            Speed = Pace,
            SpeedGiven = true,
            RecordPath = record,
            SavePath = save,
        });

    static bool RunToEnd(MenuFixture f) => f.World.RunUntil(() =>
    {
        // The frames are stepped by hand and can outrun the computer's thinking, so each check
        // waits for it first.
        GameAIManager.Of(f.World)?.AwaitThought();
        return Kingdoms(f)?.isGameEnded() ?? false;
    }, Patience, GameFrame);

    /// <summary>The record's lines of the first game, its end line included.</summary>
    static List<string> FirstGame(string path)
    {
        var lines = File.ReadAllLines(path).ToList();
        int end = lines.FindIndex(l => l.Contains("\"type\":\"end\"", StringComparison.Ordinal));
        Assert.True(end > 0, "the record has no end line");
        return lines.Take(end + 1).ToList();
    }

    /// <summary>
    /// One place to leave a game. Reached is asked between frames with the model's state and the
    /// commands kept so far, and the seed has to lead to a game where it comes true.
    /// </summary>
    public sealed record QuitPoint(string Name, G Mode, int Seed, GameDifficulty Level, Func<GameState, IReadOnlyList<SavedCommand>, bool> Reached)
    {
        /// <summary>
        /// Gives the test case a short readable name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Trix is left out because it is played into columns and not in tricks, so the trick counts
    /// used below would not describe it.
    /// </summary>
    static bool TrickDeal(GameState s) => s.Phase == Phase.Playing && s.Contract != Contract.Trix;

    /// <summary>
    /// The points cover the different things a table must rebuild: a half-played trick (two cards
    /// down after at least three tricks), a clean table with collected cards, Trix columns with at
    /// least 16 cards where the last command was a pass, the board after two deals, and a late
    /// kingdoms game at the hard level. The pass case reads the last command, so the caller must
    /// not ask before one exists.
    /// </summary>
    public static TheoryData<QuitPoint> QuitPoints => new()
    {
        new QuitPoint("mid-trick", G.Complex, 41, GameDifficulty.Ease, (s, _) => TrickDeal(s) && s.TricksTaken >= 3 && s.TrickCount == 2),
        new QuitPoint("between tricks", G.Complex, 42, GameDifficulty.Ease, (s, _) => TrickDeal(s) && s.TricksTaken == 5 && s.TrickCount == 0),
        new QuitPoint("mid-Trix after a pass", G.Complex, 43, GameDifficulty.Ease,
            (s, c) => s.Phase == Phase.Playing && s.Contract == Contract.Trix && s.Pile.Count >= 16 && c[^1].Kind == SavedCommandKind.Pass),
        new QuitPoint("on the board between deals", G.Complex, 44, GameDifficulty.Ease, (s, _) => s.Phase == Phase.DealOver && s.LedgerCount == 2),
        new QuitPoint("kingdoms, late, at the hard level", G.Kingdoms, 45, GameDifficulty.Hard, (s, _) => TrickDeal(s) && s.LedgerCount >= 9 && s.TrickCount == 1),
    };

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_game_left_and_continued_from_the_menu_ends_with_the_record_of_the_unbroken_game(QuitPoint quit)
    {
        // The reference game gets no save path; apart from that and the record's name its options
        // are those of the broken-off game.
        var whole = Table(quit.Seed, quit.Mode, quit.Level, File_("whole.jsonl"), null);
        Assert.True(RunToEnd(whole), "the unbroken game did not finish");

        var first = Table(quit.Seed, quit.Mode, quit.Level, File_("resumed.jsonl"), SavePath);
        Assert.True(first.World.RunUntil(() =>
        {
            GameAIManager.Of(first.World)?.AwaitThought();
            var k = Kingdoms(first);
            // The count is checked first, since a quit point may read the last command of the
            // list.
            return k is not null && k.keptChoices.Commands.Count > 0 && quit.Reached(k.Game.State, k.keptChoices.Commands);
        }, Patience, GameFrame), "the game never reached " + quit.Name);
        // The window closes here: only the file goes on, and the player is told so.
        Assert.NotNull(Kingdoms(first)!.KeptNotice());
        // Replayed from the file, not taken from the running table, so it also proves that the
        // save had reached this point.
        var point = SavedGameCheck.Load(SavePath)!.State;

        // The player's level is another now: the kept game keeps its own.
        var second = new MenuFixture(prefs: WithLevel(GameDifficulty.Ease), options: new GameOptions
        {
            AutoPlay = true,
            Speed = Pace,
            SpeedGiven = true,
            RecordPath = File_("resumed.jsonl"),
            SavePath = SavePath,
        });
        second.Click("ContinueBtn");
        Assert.True(second.World.RunUntil(() => Kingdoms(second)?.resumed ?? false, 5, MenuFixture.Frame), "the table did not go on with the kept game");
        // Checked before another frame runs, because the computer would play on and the table
        // would leave the kept point.
        ShowsThePoint(second, point);
        // Only the hard-level case can tell the kept level from the one in the prefs, which is
        // Ease.
        Assert.Equal(quit.Level, Kingdoms(second)!.level);

        Assert.True(RunToEnd(second), "the continued game did not finish");
        var lines = File.ReadAllLines(File_("resumed.jsonl")).ToList();
        // The first sitting's lines stop short of an end; the continued game writes the whole game again.
        int again = lines.FindLastIndex(l => l.Contains("\"type\":\"game\"", StringComparison.Ordinal));
        File.WriteAllLines(File_("continued.jsonl"), lines.Skip(again));
        Assert.Equal(FirstGame(File_("whole.jsonl")), FirstGame(File_("continued.jsonl")));
        // A finished game must leave nothing to continue.
        Assert.False(File.Exists(SavePath), "the save outlived the game");
        Assert.Null(Kingdoms(second)!.KeptNotice());
    }

    /// <summary>A kept game left at its 30th card, by a game the computer plays at the table.</summary>
    SavedGame KeepAGame(int seed)
    {
        var f = Table(seed, G.Complex, GameDifficulty.Ease, null, SavePath);
        // Before the table is up the count is null, and null >= 30 is false, so the run simply
        // goes on.
        Assert.True(f.World.RunUntil(() => Kingdoms(f)?.keptChoices.Commands.Count(c => c.Kind == SavedCommandKind.Play) >= 30, Patience, GameFrame));
        return SavedGameFile.Read(SavePath)!;
    }

    MenuFixture Menu() => new(options: new GameOptions { Seed = 3, SavePath = SavePath });

    /// <summary>
    /// Each row is a case name and the save text. Most are made by replacing a piece of Good;
    /// Replace returns the text unchanged when the piece is absent, so the constants below must
    /// match the serializer's output exactly. This is computed on access because Good is a static
    /// field set further down, and a static field here would be filled while Good was still null.
    /// The contract case uses 260, which is 256 + 4: narrowed to a byte it would come out as the
    /// valid 4.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "damaged", "{\"Version\":1,\"Seed\":" },
        { "old version", "{\"Version\":0,\"Seed\":5,\"Commands\":[]}" },
        { "commands the model refuses", "{\"Version\":1,\"Seed\":5,\"Commands\":[{\"Kind\":2,\"Seat\":0,\"Value\":20,\"Draws\":0}]}" },
        { "no game begun", "{\"Version\":1,\"Seed\":5,\"Commands\":[]}" },
        { "unknown level", "{\"Version\":1,\"Seed\":5,\"Level\":9,\"Commands\":[]}" },
        { "no command list", Good[..Good.IndexOf(Commands, StringComparison.Ordinal)] + "\"Commands\":null}" },
        { "a missing command", Good.Replace(Commands, Commands + "null,") },
        { "no characters", Good.Replace(Seated, "\"Characters\":null") },
        { "a missing character", Good.Replace(Seated, "\"Characters\":[\"a\",null,\"c\",\"d\"]") },
        { "five characters", Good.Replace(Characters, Characters + "\"e\",") },
        { "a character's name of a megabyte", Good.Replace(Characters, Characters + "\"" + new string('x', 100_000) + "\",") },
        { "an unknown place", Good.Replace("\"Place\":1", "\"Place\":-3") },
        { "a wrong kind of value", Good.Replace("\"Seed\":5", "\"Seed\":\"five\"") },
        { "not an object", "[1,2,3]" },
        { "nine quintillion draws", Good.Replace(FirstDraws, "\"Draws\":9000000000000000000") },
        { "three billion draws", Good.Replace(LastDraws, "\"Draws\":3000000000}") },
        { "negative draws", Good.Replace(FirstDraws, "\"Draws\":-1") },
        { "fewer draws than before", Good.Replace(FirstDraws, "\"Draws\":60") },
        { "an unknown command", Good.Replace("\"Kind\":1", "\"Kind\":17") },
        { "a seat past the table", Good.Replace("\"Seat\":-1", "\"Seat\":4") },
        { "a contract that wraps round", Good.Replace("\"Value\":4", "\"Value\":260") },
        { "no such card", Good.Replace(Commands, Commands + "{\"Kind\":2,\"Seat\":0,\"Value\":77,\"Draws\":0},") },
        { "a second start of the game", Good.Replace(Commands, Commands + "{\"Kind\":0,\"Seat\":-1,\"Value\":1,\"Draws\":0},") },
        { "twenty-one deals", AfterFirst(string.Concat(Enumerable.Repeat("{\"Kind\":4,\"Seat\":0,\"Value\":0,\"Draws\":0},", SavedGameValidator.MaxDeals))) },
        { "fifty-three cards in a deal", AfterFirst(string.Concat(Enumerable.Repeat("{\"Kind\":2,\"Seat\":0,\"Value\":2,\"Draws\":0},", 53))) },
        { "more commands than a game has", Good.Replace(Commands, Commands + string.Concat(Enumerable.Repeat("{\"Kind\":3,\"Seat\":0,\"Value\":0,\"Draws\":0},", SavedGameValidator.MaxCommands))) },
    };

    /// <summary>
    /// Ends at the open bracket, so text added after it lands before the first command and needs
    /// its own trailing comma.
    /// </summary>
    const string Commands = "\"Commands\":[";

    // The good save with commands put between its first (the mode and deal) and the rest.
    static string AfterFirst(string commands) => Good.Replace(FirstDraws + "},", FirstDraws + "}," + commands);
    /// <summary>
    /// Works like the prefix above: a name put after the bracket joins the four already there and
    /// makes five.
    /// </summary>
    const string Characters = "\"Characters\":[";
    /// <summary>
    /// Has to stay the same as the characters given in GoodSave, written without spaces as the
    /// serializer does.
    /// </summary>
    const string Seated = "\"Characters\":[\"a\",\"b\",\"c\",\"d\"]";
    const string FirstDraws = "\"Draws\":0";
    // The last command's draw count and the brace that closes that command.
    static string LastDraws
    {
        get
        {
            // Takes the text from the last draw count to the next closing brace, which relies on
            // the count being the last value of its command. The brace keeps a short number from
            // matching the start of a longer one: 5 with its brace does not match 52.
            int at = Good.LastIndexOf("\"Draws\"", StringComparison.Ordinal);
            return Good[at..(Good.IndexOf('}', at) + 1)];
        }
    }

    /// <summary>A kept game a moment into its first deal, Trix chosen: what each damaged case starts from.</summary>
    static readonly string Good = GoodSave();

    static string GoodSave()
    {
        var game = new TrixGame(5);
        var saved = new SavedGame { Seed = 5, Place = 1, Characters = ["a", "b", "c", "d"] };
        // Subscribed before the first choice so that both the mode and the contract are recorded.
        // The two callbacks do nothing, since the save is only wanted as text.
        game.Subscribe(new SaveRecorder(game, saved, _ => { }, () => { }));
        game.ChooseMode(GameMode.Kingdoms, null);
        game.ChooseContract(game.State.Owner, Contract.Trix);
        return System.Text.Json.JsonSerializer.Serialize(saved);
    }

    // Cases only a replay (or the reader) finds; every other one is caught before the model is touched.
    static readonly string[] FoundByReplay = ["damaged", "old version", "commands the model refuses", "no game begun", "unknown level", "a wrong kind of value", "not an object"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_save_no_game_writes_is_caught_before_it_is_replayed(string why, string text)
    {
        // Some of these cases, such as the broken-off text or the array, would already throw in
        // Deserialize below, so they are left to the menu test, which runs all the rows.
        if (FoundByReplay.Contains(why)) return;
        var saved = System.Text.Json.JsonSerializer.Deserialize<SavedGame>(text)!;
        Assert.NotNull(SavedGameValidator.Problem(saved));
        // The undamaged save must pass, or a validator that refused everything would satisfy the
        // line above.
        Assert.Null(SavedGameValidator.Problem(System.Text.Json.JsonSerializer.Deserialize<SavedGame>(Good)!));
    }

    [Fact]
    public void The_save_the_damaged_cases_start_from_is_kept()
    {
        File.WriteAllText(SavePath, Good);
        // Several damaged cases replace these two pieces; if the format changed, those
        // replacements would quietly do nothing.
        Assert.Contains("\"Draws\":0", Good);
        Assert.Contains("\"Kind\":1", Good);
        Assert.NotNull(Menu().Manager.keptGame);
        // Every place the place screen offers is one a kept game may name.
        Assert.Equal(SavedGameValidator.Places, MenuPlaces.Count);
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_save_that_cannot_go_on_is_set_aside_and_the_menu_offers_no_continue(string why, string text)
    {
        // The name only labels the case in the test output.
        _ = why;
        File.WriteAllText(SavePath, text);
        // With .bad already taken, the new file must go to .bad.1 and the older copy must stay as
        // it was.
        File.WriteAllText(SavePath + ".bad", "an older copy");
        // Capturing starts before the menu is built, because the save is read and the warning
        // written while it opens.
        using var log = PlatformLog.Capture();
        var f = Menu();
        // Find throws when no object has the name, which is how a missing button is recognised.
        Assert.Throws<InvalidOperationException>(() => f.Find("ContinueBtn"));
        Assert.Null(f.Manager.keptGame);
        Assert.False(File.Exists(SavePath));
        Assert.Equal("an older copy", File.ReadAllText(SavePath + ".bad"));
        Assert.Equal(text, File.ReadAllText(SavePath + ".bad.1"));
        var line = Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains(SavePath + ".bad.1", line.Message);
        // Play keeps its own place when there is nothing to continue.
        Assert.True(f.Find("PlayBtn").activeInHierarchy);
    }

    [Fact]
    public void Without_a_save_the_menu_has_no_continue_and_with_one_it_leads_with_it()
    {
        Assert.Throws<InvalidOperationException>(() => Menu().Find("ContinueBtn"));
        KeepAGame(51);
        foreach (var (width, height) in new[] { (1280, 720), (960, 540) })
        {
            var f = new MenuFixture(width, height, options: new GameOptions { Seed = 3, SavePath = SavePath });
            // Listed from top to bottom; the loop compares each entry with the next, so the order
            // matters.
            string[] column = ["subtitle", "ContinueBtn", "PlayBtn", "HelpBtn", "StatisticsBtn"];
            var rects = column.Select(n => f.Find(n).GetComponent<UIRect>()!.GetScreenRect()).ToList();
            for (int i = 0; i + 1 < rects.Count; i++)
                Assert.True(Rect.Intersect(rects[i], rects[i + 1]).width == 0, $"{column[i]} overlaps {column[i + 1]} at {width}x{height}");
            Assert.NotNull(f.Manager.keptGame);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_on_the_main_menu_continues_the_kept_game_with_its_characters_as_written_or_as_once_shaped(bool shaped)
    {
        var kept = KeepAGame(52);
        if (shaped)
        {
            // Saves of the first version kept the names as the screen drew them.
            var names = DialogsCharacters.All().ToDictionary(c => LogicalText.Of(c.CharName), c => c.CharName);
            // Read again from the file so that kept still holds the names as written, for the
            // comparisons at the end.
            var old = SavedGameFile.Read(SavePath)!;
            old.Characters = [.. old.Characters.Select(n => names[n])];
            // Makes sure the drawn names differ from the written ones; otherwise the shaped case
            // would test the same thing as the plain one.
            Assert.NotEqual(kept.Characters, old.Characters);
            SavedGameFile.Write(old, SavePath);
        }
        var f = Menu();
        f.Key(Vantrel.Engine.Key.Enter);
        Assert.True(f.World.RunUntil(() => Kingdoms(f)?.resumed ?? false, 5, MenuFixture.Frame));
        var k = Kingdoms(f)!;
        Assert.Equal(kept.Seed, k.seed);
        Assert.Equal(kept.Place, GameAssets.Instance!.place);
        // Compared as logical text, so both forms of the save must lead to the same four
        // characters in the same seats.
        Assert.Equal(kept.Characters, k.playersHandler.players.Select(p => LogicalText.Of(p!.player!.CharName)));
        // The board's words to the winner go to the kept game's human.
        Assert.True(GameAssets.Instance.AllPlayers[GameAssets.Instance.selectedPlayer].IsNamed(kept.Characters[0]));
    }

    [Fact]
    public void A_new_game_replaces_the_kept_one_only_at_its_first_card()
    {
        var kept = KeepAGame(53);
        var before = File.ReadAllText(SavePath);
        var f = Menu();
        f.ToCharacters(place: 1);
        f.Key(Vantrel.Engine.Key.Enter);
        // The new table asks for its mode: nothing has been played, so the kept game stays.
        Assert.True(f.World.RunUntil(() => Kingdoms(f) is { } k && k.Game.State.Phase == Phase.ChoosingMode && k.World.time > 2, 10, MenuFixture.Frame));
        // The wait above lets more than two units of table time pass, so a save written as the
        // table opened would show up here.
        Assert.Equal(before, File.ReadAllText(SavePath));
        var k = Kingdoms(f)!;
        k.SetGameType(G.Complex);
        // Choosing the mode is not enough to replace the save; the file is read again only once a
        // card has been played.
        Assert.True(f.World.RunUntil(() => k.keptChoices.Commands.Any(c => c.Kind == SavedCommandKind.Play), 600, 0.25), "no card was played");
        var now = SavedGameFile.Read(SavePath)!;
        Assert.NotEqual(kept.Seed, now.Seed);
        Assert.Equal(1, now.Place);
    }

    /// <summary>The table as the model stands at the kept point: hands, trick or layout, piles, figures, board, owner, turn.</summary>
    static void ShowsThePoint(MenuFixture f, GameState point)
    {
        var k = Kingdoms(f)!;
        var table = f.World.FindObjectOfType<TableManager>()!;
        var seats = k.playersHandler;
        // The model is compared first by hash; what follows checks that the table on screen agrees
        // with it.
        Assert.Equal(point.Hash(), k.Game.State.Hash());
        for (int i = 0; i < 4; i++)
        {
            var seat = seats.players[i]!;
            // Compared as sets, so the order of the cards in a hand does not matter.
            Assert.Equal(point.Hand(i), CardSet.Of([.. seat.playerCardManagers.Select(m => m.card.Value)]));
            Assert.Equal(i == point.Owner, seat.transform.Find("crown")!.gameObject.activeSelf);
        }
        Assert.All(seats.players[0]!.playerCardManagers, m => Assert.False(m.CardTurnOver.mBack.activeSelf));
        // Adds up the score blocks of all the boards. A deal in play has a block of its own: nine
        // finished deals give 9 blocks on the board between deals, but 10 once the next contract
        // is being played.
        int blocks = ScoreHelper.get().mScores.Values.Sum(b => b.Count);
        // Between deals there is no contract, turn or trick to compare, so the check ends here.
        if (point.Phase == Phase.DealOver)
        {
            Assert.Equal(K.None, k.currentKingdomType);
            Assert.Equal(point.LedgerCount, blocks);
            Assert.True(ScoreDialog.Instance!.isShown, "the board between deals is not up");
            return;
        }
        // The cast through int relies on the model's contracts and the table's kingdom types
        // having the same numbers.
        var contract = (K)(int)point.Contract;
        Assert.Equal(contract, k.currentKingdomType);
        Assert.Equal(point.LedgerCount + 1, blocks);
        Assert.Equal(point.Turn, seats.activePlayerIndex);
        for (int i = 0; i < 4; i++)
        {
            var seat = seats.players[i]!;
            // In Trix a seat shows how many cards it still holds, otherwise its points so far. A
            // Trix hand of 0 with a place given shows the name of that place instead of the
            // number.
            int figure = contract == K.Trix ? point.Hand(i).Count : point.ScoreNow(i);
            bool finished = contract == K.Trix && figure == 0 && point.PlaceOf(i) >= 0;
            Assert.Equal(finished ? PlayerHolder.PlaceName(point.PlaceOf(i)) : SignedNumbers.Points(figure), seat.ScoreText);
            if (contract != K.Trix) Assert.Equal(point.Taken(i).Count > 0, seat.cardsCollected.activeSelf);
        }
        if (contract == K.Trix)
        {
            var laid = table.TrixDropZone.transform.Children.SelectMany(c => c.Children)
                .Select(t => t.gameObject.GetComponent<PlayerCardManager>()).OfType<PlayerCardManager>().Select(m => m.card.Value);
            // The columns are flattened into one set, so this proves which cards are laid but not
            // which column holds them.
            Assert.Equal(point.Pile, CardSet.Of([.. laid]));
            return;
        }
        var trick = new List<Trix.Card>();
        for (int i = 0; i < point.TrickCount; i++) trick.Add(point.TrickCard(i));
        // Compared as lists, because the order in which a trick's cards were played matters.
        Assert.Equal(trick, table.cardsOnTable.Select(m => m.card.Value));
        // Once a trick has been taken, the restored table must hold its four cards as the last
        // trick; before that there are none.
        Assert.Equal(point.TricksTaken > 0 ? 4 : 0, table.lastPlayed.Count);
    }
}
