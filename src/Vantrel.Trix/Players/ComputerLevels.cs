namespace Vantrel.Trix.Players;

/// <summary>Seats the computer levels at a game: Ease, Hard or SuperHard per seat, sharing one public memory.</summary>
public static class ComputerLevels
{
    /// <summary>
    /// Puts a player of the given level at each seat of the game. Hard and SuperHard search from the game's
    /// seed; an unseeded game is not replayable anyway, and its searches are seeded afresh.
    /// </summary>
    /// <param name="budget">The SuperHard budget; smaller ones make quick tests.</param>
    public static DealMemory Seat(TrixGame game, IReadOnlyList<GameDifficulty> levels, SearchBudget? budget = null)
    {
        var memory = new DealMemory(game.State);
        // Only the harder levels read the memory; an all-Ease table need not hear every event.
        if (levels.Any(level => level != GameDifficulty.Ease)) game.Subscribe(memory);
        ulong seed = game.Stream.Seed is int s ? (uint)s : (ulong)Random.Shared.NextInt64();
        var superHard = budget ?? SearchBudget.SuperHard;
        var hard = SearchBudget.Hard with { ContractWorlds = Math.Min(SearchBudget.Hard.ContractWorlds, superHard.ContractWorlds) };
        for (int seat = 0; seat < 4 && seat < levels.Count; seat++)
            game.Players[seat] = For(levels[seat], memory, seed, superHard, hard);
        return memory;
    }

    public static IComputerPlayer For(GameDifficulty level, DealMemory memory, ulong seed, SearchBudget superHard, SearchBudget hard) => level switch
    {
        GameDifficulty.Hard => new HardComputer(memory, seed, hard),
        GameDifficulty.SuperHard => new SuperHardComputer(memory, seed, superHard),
        _ => EaseComputer.Instance,
    };

    /// <summary>The level of the player at a seat (Ease for any player this file does not know).</summary>
    public static GameDifficulty LevelOf(IComputerPlayer player) => player switch
    {
        HardComputer => GameDifficulty.Hard,
        SuperHardComputer => GameDifficulty.SuperHard,
        _ => GameDifficulty.Ease,
    };

    /// <summary>The owner's contract by <see cref="ContractSearch"/>, with the stream of this seat and deal.</summary>
    public static Contract ChooseContract(in SeatView view, ulong seed, SearchBudget budget) => PrepareContract(view, seed, budget)();

    /// <summary>The same search, with everything it needs taken from the view now: it may run on any thread.</summary>
    public static Func<Contract> PrepareContract(in SeatView view, ulong seed, SearchBudget budget)
    {
        var remaining = new List<Contract>(5);
        foreach (var contract in ContractCycle.ContractsOf(view.Mode))
            if (!view.HasPlayed(view.Seat, contract)) remaining.Add(contract);
        ulong hand = view.Hand.Bits;
        int owner = view.Seat;
        bool partnership = view.Variants.Partnership;
        var start = SearchRandom.For(seed, owner, view.DealNumber, -1);
        return () =>
        {
            var random = start;
            return ContractSearch.Choose(hand, owner, remaining, budget.ContractWorlds, ref random, partnership);
        };
    }

    public static Card ToCard(int code) => code == CardMask.NoCard ? default : Card.FromCode(code);
}
