using System.Globalization;
using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Trix.Records;

namespace Vantrel.Game.Replay;

/// <summary>
/// What the replay screens show, kept across the scene's rebuilds: the list of games, the one open, the place in
/// it, whether every hand is face up, and its review.
/// </summary>
public sealed class ReplaySession
{
    static readonly ConditionalWeakTable<World, ReplaySession> Sessions = new();

    public static ReplaySession Of(World world) => Sessions.GetValue(world, _ => new ReplaySession());

    /// <summary>The run's file of games, if any: a file of one game opens on it, one of several on their list.</summary>
    public static void Prepare(World world, RecordFile? replay, string? library)
    {
        var session = Of(world);
        if (library is not null) session.LibraryFolder = library;
        if (replay is not { } file) return;
        session.UseFile(file);
        if (file.Games is [var only]) session.Open(only);
    }

    /// <summary>A record file's games instead of the library's (the command line's replay FILE).</summary>
    public RecordFile? File { get; private set; }

    /// <summary>The library folder the list reads when no file was given; none (tests, automated runs): an empty list.</summary>
    public string? LibraryFolder { get; set; }

    /// <summary>Where Escape on the list goes.</summary>
    public string BackScene { get; set; } = "Menu";

    IReadOnlyList<ReplayListItem>? _items;

    public int Selected { get; set; }

    public ReplayCursor? Cursor { get; private set; }
    public ReplayReviews? Reviews { get; private set; }
    public bool FaceUp { get; set; }

    /// <summary>Why the open game could not be shown at its place, or null.</summary>
    public string? Problem { get; set; }

    /// <summary>A deal to review and open at its costliest decision once the game is open (the board's link).</summary>
    public int? OpenAtCostliest { get; set; }

    public void UseFile(RecordFile file)
    {
        File = file;
        _items = null;
        Close();
    }

    /// <summary>The list's rows, read once per visit: the newest kept game first, or the file's games in order.</summary>
    public IReadOnlyList<ReplayListItem> Items => _items ??= File is { } file ? FileItems(file) : LibraryFolder is { } folder ? LibraryItems(folder) : [];

    /// <summary>Read again on the next visit: a game may have been kept since.</summary>
    public void Refresh() => _items = null;

    public bool Open(RecordedGame game, int worlds = Trix.Review.DealReviewer.DefaultWorlds)
    {
        Close();
        if (game.Deals.Count == 0) return false;
        Cursor = new ReplayCursor(game);
        Reviews = new ReplayReviews(game, worlds);
        Problem = null;
        return true;
    }

    public void Close()
    {
        Reviews?.Dispose();
        Reviews = null;
        Cursor = null;
        Problem = null;
    }

    static List<ReplayListItem> LibraryItems(string folder)
    {
        var library = new GameLibrary(folder);
        return [.. library.Entries().Select(e => new ReplayListItem(
            e.PlayedUtc == DateTime.MinValue ? "" : e.PlayedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            ReplayTexts.ModeName(e.Mode), LevelLabel(e.Level), Result(e.HumanRank, e.Totals, 0),
            () => library.Read(e.Path)))];
    }

    static List<ReplayListItem> FileItems(RecordFile file) =>
        [.. file.Games.Select((g, i) => new ReplayListItem("#" + (i + 1).ToString(CultureInfo.InvariantCulture), ReplayTexts.ModeName(g.Mode),
            LevelLabel(g.Levels.Skip(1).FirstOrDefault(l => l != "human") ?? ""),
            g.End is { } end ? Result(end.HumanRank, end.Totals, ReplayReviews.ReviewedSeat(g)) : ReplayTexts.Label("unfinished"),
            () => g))];

    static string LevelLabel(string level) => level switch
    {
        "ease" => MenuTexts.Current.Label("Ease"),
        "hard" => MenuTexts.Current.Label("Hard"),
        "superhard" => MenuTexts.Current.Label("SuperHard"),
        _ => level,
    };

    /// <summary>The player's place when it is known, else the seat's total.</summary>
    static string Result(int rank, IReadOnlyList<int> totals, int seat) =>
        rank > 0 ? ReplayTexts.Format("rank", rank)
        : seat < totals.Count ? ReplayTexts.Format("total", totals[seat]) : "";
}
