namespace Vantrel.Game.Stats;

/// <summary>Games played and won in one mode at one computer level, with one set of variants.</summary>
public sealed class ModeLevelRecord
{
    public string Mode { get; set; } = "";
    public string Level { get; set; } = "";

    /// <summary>"" for the plain game (and every row of an older file), else "Partnership", "Doubling" or "PartnershipDoubling".</summary>
    public string Variant { get; set; } = "";
    public int Played { get; set; }
    public int Won { get; set; }
}
