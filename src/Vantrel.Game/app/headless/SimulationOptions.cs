namespace Vantrel.Game.App.Headless;

/// <summary>What a headless simulation runs: how many games, of which mode, from which seed, recorded where.</summary>
public sealed record SimulationOptions
{
    public int Games { get; init; } = 1;
    public KingdomManager.GameType Mode { get; init; } = KingdomManager.GameType.Kingdoms;

    /// <summary>Game g is seeded with Seed + g; null seeds every game afresh.</summary>
    public int? Seed { get; init; }

    public string? RecordPath { get; init; }

    /// <summary>The level of each seat, seat 0 first.</summary>
    public IReadOnlyList<GameDifficulty> Seats { get; init; } = [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease];

    /// <summary>Games played at once, each on a thread of its own; the results do not depend on it.</summary>
    public int Jobs { get; init; } = 1;

    public float Speed { get; init; } = 1f;

    /// <summary>Partnership and doubling; both off by default.</summary>
    public Trix.GameVariants Variants { get; init; }
}
