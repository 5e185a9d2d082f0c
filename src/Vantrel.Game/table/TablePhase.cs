namespace Vantrel.Game.Table;

/// <summary>Where the table's presentation of a game stands; only the contract cycle moves it on.</summary>
public enum TablePhase
{
    /// <summary>The table is open and the mode (or the dealer draw) is awaited.</summary>
    Waiting,

    /// <summary>Cards are flying to the seats.</summary>
    Dealing,

    /// <summary>The hands are laid out and the owner chooses the contract.</summary>
    ChoosingContract,

    /// <summary>A contract is in force: seats are asked to play in turn.</summary>
    Playing,

    /// <summary>The deal is scored; the board is up or about to be.</summary>
    BetweenDeals,

    GameOver,
}
