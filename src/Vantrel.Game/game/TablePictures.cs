using Vantrel.Engine;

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
        Ring = UiArt.GlowRing(124),
        Crown = UiArt.Crown(54),
        Burst = UiArt.Burst(340),
        Button = UiArt.Button(150, 58),
        Bubble = UiArt.Panel(240, 62, 22),
        BubbleAlt = UiArt.Panel(240, 62, 30),
        ScorePill = UiArt.Panel(74, 42, 18),
    });

    /// <summary>The pictures, with the card faces served from the world's "Cards/" folders.</summary>
    public static TablePictures For(World world)
    {
        foreach (var suit in Kingdom.Names)
        {
            string folder = "Cards/" + suit;
            if (!world.Resources.HasFolder(folder)) world.Resources.RegisterFolder(folder, () => CardArt.Faces(suit));
        }
        return Shared.Value;
    }
}
