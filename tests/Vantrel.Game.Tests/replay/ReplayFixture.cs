using System.Text;
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using Vantrel.Trix;
using Vantrel.Trix.Records;

namespace Vantrel.Game.Tests.Replay;

/// <summary>The game opened on the replay screens of a record, on the manual clock, and what its table shows.</summary>
internal static class ReplayFixture
{
    public static MenuFixture Open(RecordFile record, int width = 1280, int height = 720, string? library = null) =>
        new(width, height, options: new GameOptions { Seed = 3, StartScene = ReplaySceneBuilder.SceneName, Replay = record, LibraryFolder = library });

    public static RecordFile Read(string text) => RecordReader.Read(new StringReader(text));

    /// <summary>A whole game played by the model alone, as simulate records it.</summary>
    public static string Simulated(int seed, KingdomManager.GameType mode = KingdomManager.GameType.Kingdoms)
    {
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
            HeadlessSimulation.Run(new SimulationOptions { Games = 1, Seed = seed, Mode = mode }, writer);
        return string.Join("\n", GameRecordWriter.Lines(target));
    }

    public static ReplaySession Session(MenuFixture f) => ReplaySession.Of(f.World);

    public static ReplayViewer? Viewer(MenuFixture f) => f.World.FindObjectOfType<ReplayViewer>();

    public static ReplayListView? List(MenuFixture f) => f.World.FindObjectOfType<ReplayListView>();

    /// <summary>Runs frames until the table has laid out the session's place (or the list is up).</summary>
    public static void Settle(MenuFixture f)
    {
        Assert.True(f.World.RunUntil(() => List(f) is not null
            || (Viewer(f) is not null && (f.World.FindObjectOfType<KingdomManager>() is not { } k || k.resumed)), 30, MenuFixture.Frame), "the replay did not settle");
    }

    /// <summary>Goes straight to a place, as the slider does.</summary>
    public static void GoTo(MenuFixture f, int deal, int moves)
    {
        Session(f).Cursor!.Set(deal, moves);
        ReplaySceneBuilder.Reload(f.World);
        f.World.Step();
        Settle(f);
    }

    /// <summary>What the table shows: each seat's hand, the trick in order, each Trix column, the contract.</summary>
    public static string Look(World world)
    {
        var k = world.FindObjectOfType<KingdomManager>()!;
        var table = world.FindObjectOfType<TableManager>()!;
        var look = new StringBuilder();
        foreach (var seat in k.playersHandler.players)
        {
            look.Append(string.Join(" ", seat!.playerCardManagers.Where(m => m.Exists()).Select(m => m.card.cardName).Order(StringComparer.Ordinal)));
            look.Append(" | ");
        }
        // In Trix the cards lie in the columns; the list of the cards played is the table's own bookkeeping there.
        if (k.currentKingdomType != KingdomManager.KingdomType.Trix)
            look.Append("trick: ").Append(string.Join(" ", table.cardsOnTable.Where(m => m.Exists()).Select(m => m.card.cardName)));
        look.Append(" | trix:");
        foreach (var column in table.TrixDropZone.transform.Children)
            look.Append(' ').Append(column.gameObject.name).Append('=').Append(string.Join(",", column.Children
                .Select(c => c.gameObject.GetComponent<PlayerCardManager>()).OfType<PlayerCardManager>().Select(m => m.card.cardName).Order(StringComparer.Ordinal)));
        look.Append(" | ").Append(k.currentKingdomType);
        return look.ToString();
    }

    /// <summary>Counts a deal's turns, as a record numbers them.</summary>
    public sealed class TurnCount : GameObserver
    {
        public int Count;
        public override void ContractChosen(int owner, Contract contract) => Count = 0;
        public override void CardPlayed(int seat, Trix.Card card) => Count++;
        public override void Passed(int seat) => Count++;
    }
}
