using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>One contract as the banner shows it: its name and picture.</summary>
public sealed class KingdomHolder
{
    public KingdomManager.KingdomType type;
    public string name = "";
    public Sprite? image;
}
