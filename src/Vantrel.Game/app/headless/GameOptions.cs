namespace Vantrel.Game.App.Headless;

/// <summary>What the command line asks of a run.</summary>
public sealed record GameOptions
{
    /// <summary>Seed for every random draw of the run; null draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Pace multiplier of the table's pauses and animations (1 = normal).</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The pace was given on the command line, so it wins over the one stored by the menu.</summary>
    public bool SpeedGiven { get; init; }

    /// <summary>The table's place (0 to 3) when the run goes straight to the table; null picks one at random.</summary>
    public int? Place { get; init; }

    /// <summary>The human's character (index into the characters) when the run goes straight to the table; null picks one at random.</summary>
    public int? Character { get; init; }

    /// <summary>First scene to show: "Menu", "Table" or "Gallery".</summary>
    public string StartScene { get; init; } = VantrelGame.MenuScene;

    /// <summary>The computer plays the human's seat too, contract choices included.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>The game mode chosen up front, skipping the mode dialog; None asks the player.</summary>
    public KingdomManager.GameType Mode { get; init; } = KingdomManager.GameType.None;

    /// <summary>Partnership and doubling from the command line; null leaves them to the mode dialog's switches.</summary>
    public Trix.GameVariants? Variants { get; init; }

    /// <summary>JSON Lines file that every game of the run is appended to; null records nothing.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Benchmark hook: the menu opens on the character screen and the carousel is dragged to and fro.</summary>
    public bool BenchDrag { get; init; }

    /// <summary>The first dealer is drawn with four face-down cards instead of at random.</summary>
    public bool DealerDraw { get; init; }

    /// <summary>Where the game in progress is kept after every card; null (tests, simulations) keeps nothing.</summary>
    public string? SavePath { get; init; }

    /// <summary>A record file's games to open the replay screens on (the command line's replay FILE); null: the library's.</summary>
    public Trix.Records.RecordFile? Replay { get; init; }

    /// <summary>Where each finished game is kept for the player's list of games; null (tests, automated runs) keeps none.</summary>
    public string? LibraryFolder { get; init; }
}
