namespace Vantrel.Trix;

public sealed partial class GameState
{
    /// <summary>The owner who chose the contract of the ledger's row (one row per deal scored).</summary>
    public int LedgerOwner(int row) => _ledgerOwner[row];

    public Contract LedgerContract(int row) => _ledgerContract[row];

    public int LedgerScore(int row, int seat) => _ledgerScores[row * ContractCycle.Seats + seat];

    /// <summary>The seat's sum over every deal scored.</summary>
    public int Total(int seat)
    {
        int sum = 0;
        for (int row = 0; row < LedgerCount; row++) sum += _ledgerScores[row * ContractCycle.Seats + seat];
        return sum;
    }

    public Ranking Ranking => new(Total(0), Total(1), Total(2), Total(3), Variants.Partnership);
}
