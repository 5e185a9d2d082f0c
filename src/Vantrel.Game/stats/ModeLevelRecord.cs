namespace Vantrel.Game.Stats;

/// <summary>Games played and won in one mode at one computer level.</summary>
public sealed class ModeLevelRecord
{
    public string Mode { get; set; } = "";
    public string Level { get; set; } = "";
    public int Played { get; set; }
    public int Won { get; set; }
}
