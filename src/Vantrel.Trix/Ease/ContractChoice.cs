namespace Vantrel.Trix;

/// <summary>How a computer kingdom owner picks its next contract: a random one its hand suits, else any left.</summary>
public static class ContractChoice
{
    /// <summary>The owner's choice now; None when it has played every contract of the mode.</summary>
    public static Contract Choose(in SeatView view, GameStream random)
    {
        var mode = view.Mode;
        var hand = view.Hand;
        Span<Contract> remaining = stackalloc Contract[6];
        Span<Contract> suggested = stackalloc Contract[6];
        int left = 0, liked = 0;
        foreach (var contract in ContractCycle.ContractsOf(mode))
            if (!view.HasPlayed(view.Seat, contract)) remaining[left++] = contract;
        if (left == 0) return Contract.None;
        remaining = remaining[..left];
        // The tests are asked in the mode's order, which is also the order of the contracts left.
        foreach (var contract in remaining)
            if (HandTests.Suggests(hand, contract)) suggested[liked++] = contract;

        // The fallback is drawn before the suggestions are looked at, used or not.
        var fallback = remaining[random.Range(0, left)];
        return liked > 0 ? suggested[random.Range(0, liked)] : fallback;
    }
}
