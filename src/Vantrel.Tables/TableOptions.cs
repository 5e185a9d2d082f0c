using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Tables;

/// <summary>A table's choices, fixed when it opens; with the seed and the accepted moves they are all of its state.</summary>
public sealed record TableOptions
{
    public GameMode Mode { get; init; } = GameMode.Kingdoms;

    public int Seed { get; init; }

    public IReadOnlyList<SeatPlan> Seats { get; init; } = [SeatPlan.Person, SeatPlan.Person, SeatPlan.Person, SeatPlan.Person];

    /// <summary>The level of the computer that plays a seat whose player is gone past the grace.</summary>
    public GameDifficulty StandInLevel { get; init; } = GameDifficulty.Ease;

    /// <summary>How long a human seat may think before the table plays its Ease move.</summary>
    public TimeSpan TurnTime { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a dropped seat waits for its player before the computer plays it.</summary>
    public TimeSpan Grace { get; init; } = TimeSpan.FromSeconds(120);

    /// <summary>The first deal is dealt as soon as every human seat is taken.</summary>
    public bool StartWhenFull { get; init; } = true;

    /// <summary>The SuperHard level's search budget (tests use small ones).</summary>
    public SearchBudget? Budget { get; init; }

    /// <summary>Why these options cannot make a table; null when they can.</summary>
    public string? Problem()
    {
        if (Mode is not (GameMode.Kingdoms or GameMode.Complex)) return "the mode must be kingdoms or complex";
        if (Seats.Count != ContractCycle.Seats) return "a table has four seats";
        if (!Seats.Any(s => s.Human)) return "a hosted table needs at least one human seat";
        if (TurnTime <= TimeSpan.Zero || Grace < TimeSpan.Zero) return "the turn time must be above zero and the grace not below";
        return null;
    }
}
