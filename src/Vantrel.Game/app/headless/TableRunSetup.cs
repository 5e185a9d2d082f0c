using Vantrel.Engine;

namespace Vantrel.Game.App.Headless;

/// <summary>Applies a run's choices (autoplay, a preset mode, the record) to every table scene as it is built.</summary>
public static class TableRunSetup
{
    /// <summary>
    /// Watches the world's scene loads; call once, before the first scene loads. Opens the record file of
    /// <see cref="GameOptions.RecordPath"/>; one that cannot be written is reported and the game goes on unrecorded.
    /// </summary>
    public static GameRecordWriter? Prepare(World world, GameOptions options)
    {
        GameRecordWriter? record = null;
        if (options.RecordPath is { } path)
        {
            record = GameRecordWriter.Open(path, out var problem);
            if (record is null) PlatformLog.Error(problem ?? "cannot write the record file " + path);
        }
        // Game g of the run plays seed + g, as simulate's game g does.
        int games = 0;
        world.SceneLoaded += w =>
        {
            if (Apply(w, options, record, games)) games++;
        };
        return record;
    }

    /// <summary>Sets up the table scene now in the world, if there is one, as game <paramref name="game"/> of the run.</summary>
    public static bool Apply(World world, GameOptions options, GameRecordWriter? record, int game = 0)
    {
        var kingdoms = world.FindObjectOfType<KingdomManager>();
        var table = world.FindObjectOfType<TableManager>();
        // A replay's table only shows a record: nothing to seed, keep or record.
        if (kingdoms is null || table is null || kingdoms.shown is not null) return false;
        kingdoms.seed = GameSeed(options.Seed, game);
        kingdoms.presetGameType = options.Mode;
        kingdoms.savePath = options.SavePath;
        // The menu's continue: the table goes on with the kept game, once.
        if (GameAssets.Instance is { resumeGame: { } kept } assets)
        {
            assets.resumeGame = null;
            kingdoms.resume = kept;
            kingdoms.seed = kept.Seed;
            kingdoms.presetGameType = KingdomManager.GameType.None;
        }
        EnsureDriver(world, table, kingdoms.playersHandler).autoPlay = options.AutoPlay;
        if (record is not null) GameRecorder.Attach(kingdoms, table, record, kingdoms.seed);
        if (ReviewLineSetting.IsOn(world.Prefs)) BoardReview.Attach(kingdoms, table, kingdoms.seed);
        if (options.LibraryFolder is { } library) LibraryRecorder.Attach(kingdoms, table, new GameLibrary(library), kingdoms.seed);
        return true;
    }

    /// <summary>The seed of game g of a run seeded with <paramref name="seed"/>; null stays unpredictable.</summary>
    public static int? GameSeed(int? seed, int game) => seed is int s ? unchecked(s + game) : null;

    /// <summary>The table's computer-player driver, added when the scene has none.</summary>
    public static GameAIManager EnsureDriver(World world, TableManager table, PlayersHandler seats)
    {
        var driver = world.FindObjectOfType<GameAIManager>();
        if (driver is not null) return driver;
        world.MakeCurrent();
        var holder = new GameObject("GameAIManager", table.transform.parent);
        holder.SetActive(false);
        driver = holder.AddComponent<GameAIManager>();
        driver.tableManager = table;
        driver.playersHandler = seats;
        holder.SetActive(true);
        return driver;
    }
}
