/*
 * Compares a game played in one go with the same seeded game left in its fourth deal and continued
 * from the menu. Three fixtures run in turn: the first writes a reference record, the second
 * leaves a saved game behind, and the third picks that save up through ContinueBtn. The last two
 * share the save path and the library folder, which is how the game passes between them, so their
 * order matters.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using Vantrel.Trix;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>A game left mid-way and continued from the menu is kept once, whole, when it ends.</summary>
public sealed class LibraryContinueTests : IDisposable
{
    const double Frame = 0.5;
    const double Patience = 20000;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-library-continue-" + Guid.NewGuid().ToString("N"));

    string In(string name) => Path.Combine(_folder, name);

    public LibraryContinueTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static KingdomManager? Kingdoms(MenuFixture f) => f.World.FindObjectOfType<KingdomManager>();

    /// <summary>
    /// A null seed means starting at the menu with no mode chosen, as a player who continues would;
    /// a given seed goes straight to a Complex game at the table.
    /// </summary>
    GameOptions Options(int? seed, string? record) => new()
    {
        Seed = seed,
        Mode = seed is null ? G.None : G.Complex,
        AutoPlay = true,
        StartScene = seed is null ? VantrelGame.MenuScene : VantrelGame.TableScene,
        Speed = 0.25f,
        SpeedGiven = true,
        RecordPath = record,
        SavePath = In(SavedGameFile.FileName),
        LibraryFolder = In("games"),
    };

    /// <summary>
    /// A missing KingdomManager counts as not ended, so the wait also holds while the menu is still
    /// the running scene.
    /// </summary>
    static bool RunToEnd(MenuFixture f) => f.World.RunUntil(() =>
    {
        GameAIManager.Of(f.World)?.AwaitThought();
        return Kingdoms(f)?.isGameEnded() ?? false;
    }, Patience, Frame);

    [Fact]
    public void The_continued_game_is_kept_whole_and_the_first_sitting_keeps_nothing()
    {
        // Without a save path or library folder, the reference run leaves nothing that the later
        // fixtures could continue or count as kept.
        var whole = new MenuFixture(options: Options(47, In("whole.jsonl")) with { SavePath = null, LibraryFolder = null });
        Assert.True(RunToEnd(whole), "the unbroken game did not finish");

        var first = new MenuFixture(options: Options(47, null));
        Assert.True(first.World.RunUntil(() =>
        {
            GameAIManager.Of(first.World)?.AwaitThought();
            // Three deals in the ledger and at least six cards in the pile put the break inside
            // the fourth deal, so the continued game has both finished deals and a half-played one
            // to restore.
            return Kingdoms(first)?.Game.State is { LedgerCount: 3, Phase: Phase.Playing } s && s.Pile.Count >= 6;
        }, Patience, Frame), "the game never reached its fourth deal");
        var library = new GameLibrary(In("games"));
        Assert.Empty(library.Files());

        var second = new MenuFixture(options: Options(null, null));
        second.Click("ContinueBtn");
        Assert.True(RunToEnd(second), "the continued game did not finish");
        Assert.True(SpinWait.SpinUntil(() => library.Files().Count > 0, 10_000), "nothing was kept");
        var kept = Assert.Single(library.Files());
        // Equality with the unbroken record shows that the deals from before the break are in the
        // kept file too, and that play after it went the same way.
        Assert.Equal(File.ReadAllLines(In("whole.jsonl")), File.ReadAllLines(kept));
    }
}
