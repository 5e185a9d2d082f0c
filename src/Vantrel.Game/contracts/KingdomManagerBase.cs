using Vantrel.Engine;

namespace Vantrel.Game.Contracts;

/// <summary>
/// The contract cycle's enumerations, one layer below the cycle itself: texts, seats and rules name a
/// contract without reaching up to the table. Read them as <c>KingdomManager.KingdomType</c>.
/// </summary>
public abstract class KingdomManagerBase : Component
{
    public enum KingdomType { Ltoosh = 0, KingOfHearts = 1, Queens = 2, Diamonds = 3, Trix = 4, Complex = 5, None = 6 }

    public enum GameType { None = 0, Kingdoms = 1, Complex = 2 }
}
