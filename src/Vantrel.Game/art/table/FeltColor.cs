namespace Vantrel.Game.Art.Table;

/// <summary>The table cloths, one per place in the menu.</summary>
public enum FeltColor
{
    Green,
    Burgundy,
    Navy,
    Teal,
    Purple,
}
