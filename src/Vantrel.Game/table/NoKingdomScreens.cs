namespace Vantrel.Game.Table;

/// <summary>The cycle without screens: nothing to show, nobody to ask, so every step goes straight on.</summary>
public sealed class NoKingdomScreens : IKingdomScreens
{
    public static readonly NoKingdomScreens Shared = new();

    public bool AutoPlay => false;

    public bool CanThink => false;

    public void ThinkThen<T>(Func<T> think, Action<T> then, Func<T> fallback) => then(fallback());

    public void ShowSelectGame() { }

    public void HideSelectGame() { }

    public void ShowSelectKingdom(KingdomManager.GameType mode, List<KingdomManager.KingdomType> played) { }

    public void HideSelectKingdom(KingdomManager.GameType mode) { }

    public bool ShowDealerDraw() => false;

    public bool ShowBoard(bool gameOver, Action next) => false;
}
