namespace Vantrel.Game.App.Headless;

/// <summary>The cosmetic stream's seed from a game's seed: reproducible screenshots, and never the game's own draws.</summary>
public static class CosmeticSeed
{
    public static int From(int seed) => unchecked(seed * -1640531535 + 0x5BD1E995);
}
