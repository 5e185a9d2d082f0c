namespace Vantrel.Trix.Players;

/// <summary>
/// How much a searching player samples: counted in playouts, never in time, so a seed gives the same choice on
/// a slow machine and a fast one.
/// </summary>
public readonly record struct SearchBudget(int Playouts, int MinWorlds, int MaxWorlds, int ContractWorlds)
{
    /// <summary>The SuperHard player's budget: well under 200 ms a move on one core.</summary>
    public static readonly SearchBudget SuperHard = new(Playouts: 2400, MinWorlds: 60, MaxWorlds: 400, ContractWorlds: 160);

    /// <summary>The Hard player's contract choice: a quick look at a few deals.</summary>
    public static readonly SearchBudget Hard = new(Playouts: 0, MinWorlds: 0, MaxWorlds: 0, ContractWorlds: 24);

    /// <summary>Sampled deals for a choice among <paramref name="choices"/> cards.</summary>
    public int WorldsFor(int choices) => Math.Clamp(Playouts / Math.Max(1, choices), MinWorlds, MaxWorlds);
}
