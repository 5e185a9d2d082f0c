namespace Vantrel.Trix;

/// <summary>The shape of a whole game: the contracts of each mode, the deals it holds, the direction of play.</summary>
public static class ContractCycle
{
    public const int Seats = 4;
    public const int KingdomsDeals = 20;
    public const int ComplexDeals = 8;

    static readonly Contract[] KingdomsContracts = [Contract.Trix, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Ltoosh];
    static readonly Contract[] ComplexContracts = [Contract.Trix, Contract.Complex];

    /// <summary>The contracts of a mode, in the mode's order.</summary>
    public static ReadOnlySpan<Contract> ContractsOf(GameMode mode) => mode == GameMode.Complex ? ComplexContracts : KingdomsContracts;

    public static int DealsIn(GameMode mode) => mode == GameMode.Complex ? ComplexDeals : KingdomsDeals;

    /// <summary>How many deals one owner keeps the kingdom.</summary>
    public static int DealsPerOwner(GameMode mode) => ContractsOf(mode).Length;

    /// <summary>The turn and the kingdom pass from seat i to seat i - 1, seat 0 to seat 3.</summary>
    public static int Next(int seat) => seat == 0 ? 3 : seat - 1;

    public static bool IsInMode(GameMode mode, Contract contract) => ContractsOf(mode).Contains(contract);
}
