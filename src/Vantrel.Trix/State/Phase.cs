namespace Vantrel.Trix;

/// <summary>Where a game stands, which decides the commands it takes.</summary>
public enum Phase : byte
{
    /// <summary>Waiting for the mode.</summary>
    ChoosingMode,

    /// <summary>Dealt; waiting for the owner's contract.</summary>
    ChoosingContract,

    /// <summary>A contract in force; waiting for the seat whose turn it is.</summary>
    Playing,

    /// <summary>The deal is scored; waiting for the next deal.</summary>
    DealOver,

    GameOver,

    /// <summary>A contract in force; the holders of its doublable cards answer in turn before the first card.</summary>
    Doubling,
}
