namespace Vantrel.Game.Table;

/// <summary>The table's pace multiplier, read when a pause or an animation starts.</summary>
internal static class GamePace
{
    public static float Factor => GameAssets.Instance?.speedFactor ?? 1f;
}
