/*
 * Holds the sprites that the table's builders hand to their renderers. One set is made on the
 * first call to For and returned by later calls, since its initializer depends on no world. The
 * card faces are the exception: For registers them, suit by suit, in the resources of the world it
 * receives.
 */
using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Game;

/// <summary>The pictures the table scene shows, made by the game's own painters and sized for the table.</summary>
public sealed class TablePictures
{
    public required Sprite Felt { get; init; }
    public required Sprite CardBack { get; init; }
    public required Sprite Ring { get; init; }
    public required Sprite Crown { get; init; }
    public required Sprite Burst { get; init; }
    public required Sprite Button { get; init; }
    public required Sprite Bubble { get; init; }
    public required Sprite BubbleAlt { get; init; }
    public required Sprite ScorePill { get; init; }

    static readonly Lazy<TablePictures> Shared = new(() => new TablePictures
    {
        Felt = FeltArt.Table(0),
        CardBack = CardArt.Back,
        Ring = ArtCache.Sprite("ring-124", () => UiArt.GlowRing(124)),
        Crown = ArtCache.Sprite("crown-54", () => UiArt.Crown(54)),
        Burst = ArtCache.Sprite("burst-340", () => UiArt.Burst(340)),
        Button = DialogArt.Button(150, 58, ButtonColor.Gold, ButtonLook.Normal),
        Bubble = ArtCache.Sprite("panel-240x62-22", () => UiArt.Panel(240, 62, 22)),
        BubbleAlt = ArtCache.Sprite("panel-240x62-30", () => UiArt.Panel(240, 62, 30)),
        ScorePill = ArtCache.Sprite("panel-74x42-18", () => UiArt.Panel(74, 42, 18)),
    });

    /// <summary>The pictures, with the card faces served from the world's "Cards/" folders.</summary>
    public static TablePictures For(World world)
    {
        foreach (var suit in Kingdom.Names)
        {
            string folder = "Cards/" + suit;
            // The registration belongs to the world while the set is shared, so it is checked on
            // each call. A second table in the same world finds its folders present and skips
            // them.
            if (!world.Resources.HasFolder(folder)) world.Resources.RegisterFolder(folder, () => CardArt.Faces(suit));
        }
        return Shared.Value;
    }
}
