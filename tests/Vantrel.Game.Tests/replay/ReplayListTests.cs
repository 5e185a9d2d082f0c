/*
 * Fills a temporary game library with simulated games and opens the replay scene on it to check
 * the list of kept games. Keep writes one game under a given time, and the fixture reads the
 * folder when the scene starts, so files must be in place before it is built. The tests then
 * change files or press keys and look at the list, its notice and the session's cursor, which is
 * null while no game is open.
 */
using System.Text;
using Vantrel.Engine;
using static Vantrel.Game.Tests.Replay.ReplayFixture;

namespace Vantrel.Game.Tests.Replay;

/// <summary>The list of the player's kept games: newest first, damaged files set aside, and the list goes on.</summary>
public sealed class ReplayListTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-games-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that keeps no game may leave the folder uncreated, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    string Keep(int seed, DateTime when) => new GameLibrary(_folder).Add(Encoding.UTF8.GetBytes(Simulated(seed) + "\n"), when)!;

    [Fact]
    public void A_damaged_kept_file_is_set_aside_and_the_others_are_listed_newest_first()
    {
        Keep(5, new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc));
        Keep(6, new DateTime(2026, 12, 3, 10, 0, 0, DateTimeKind.Utc));
        string damaged = Keep(7, new DateTime(2026, 12, 2, 10, 0, 0, DateTimeKind.Utc));
        // The first 400 characters leave a record that breaks off partway.
        File.WriteAllText(damaged, File.ReadAllText(damaged)[..400]);

        var f = new Menu.MenuFixture(options: new GameOptions { Seed = 3, StartScene = ReplaySceneBuilder.SceneName, LibraryFolder = _folder });
        var list = List(f)!;
        Assert.Equal(2, list.Items.Count);
        Assert.True(File.Exists(damaged + ".bad"));
        Assert.False(File.Exists(damaged));
        var rows = list.ShownRows.ToList();
        Assert.Equal(2, rows.Count);
        Assert.StartsWith(new DateTime(2026, 12, 3, 10, 0, 0, DateTimeKind.Utc).ToLocalTime().ToString("yyyy-MM-dd"), rows[0][0]);
        Assert.All(rows, r => Assert.All(r, cell => Assert.NotEqual("", cell)));

        // A file damaged after the list was read: opening it sets it aside, says so, and the list goes on.
        File.WriteAllText(Directory.GetFiles(_folder, "*.jsonl").Order().First(), "{\"type\":\"game\"");
        // The first file in name order is the seed 5 game, the older of the two and so the second
        // row: Down selects it. The set-aside copy ends in .bad, so the pattern above passes it
        // over. Seed 6 is left for the last Enter.
        f.Key(Key.Down);
        f.Key(Key.Enter);
        f.World.Step();
        list = List(f)!;
        Assert.Null(Session(f).Cursor);
        Assert.Equal(ReplayTexts.Label("damaged"), list.Notice);
        Assert.Single(list.Items);
        f.Key(Key.Enter);
        Settle(f);
        Assert.Equal(6, Session(f).Cursor!.Game.Seed);
    }

    [Fact]
    public void Without_kept_games_the_list_says_so_and_Enter_does_nothing()
    {
        var f = new Menu.MenuFixture(options: new GameOptions { Seed = 3, StartScene = ReplaySceneBuilder.SceneName, LibraryFolder = _folder });
        var list = List(f)!;
        Assert.Empty(list.Items);
        Assert.Equal(ReplayTexts.Label("empty"), list.Notice);
        f.Key(Key.Enter);
        Assert.NotNull(List(f));
        Assert.Null(Session(f).Cursor);
    }

    [Fact]
    public void The_menu_button_and_its_key_open_the_list()
    {
        var f = new Menu.MenuFixture();
        f.Click("GamesBtn");
        f.World.Step();
        Assert.NotNull(List(f));
        // Escape brings the menu back, so the G key is tried from the same screen as the button.
        f.Key(Key.Escape);
        f.World.Step();
        Assert.NotNull(f.World.FindObjectOfType<MainMenuManager>());
        f.Key(Key.G);
        f.World.Step();
        Assert.NotNull(List(f));
    }
}
