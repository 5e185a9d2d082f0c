using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Opens the game when the table scene starts: the mode is Kingdoms until the mode dialog exists.</summary>
public sealed class TableOpening : Component
{
    public KingdomManager kingdomManager = null!;
    public KingdomManager.GameType gameType = KingdomManager.GameType.Kingdoms;

    protected override void Start() =>
        this.PostDelay(0.5f * GamePace.Factor, () => kingdomManager.SetGameType(gameType));
}
