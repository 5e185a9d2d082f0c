namespace Vantrel.Game.Stats;

/// <summary>The human's points over every deal of one contract.</summary>
public sealed class ContractRecord
{
    public string Contract { get; set; } = "";
    public int Deals { get; set; }
    public long Points { get; set; }

    public double Average => Deals == 0 ? 0 : (double)Points / Deals;
}
