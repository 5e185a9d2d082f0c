namespace Vantrel.Game.Assets;

public partial class GameAssets
{
    /// <summary>Four new suits, Clover, Diamond, Heart, Spade, each with an empty card list.</summary>
    public static List<Kingdom> GetKingdoms() =>
        [new Kingdom(Kingdom.Clover), new Kingdom(Kingdom.Diamond), new Kingdom(Kingdom.Heart), new Kingdom(Kingdom.Spade)];
}
