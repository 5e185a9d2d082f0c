using Vantrel.Engine;
using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Game;

/// <summary>The dialogs' and banner's pictures, painted once and shared by every table scene.</summary>
public sealed class DialogsArt
{
    public required Sprite ModePanel { get; init; }
    public required Sprite KingdomsPanel { get; init; }
    public required Sprite ComplexPanel { get; init; }
    public required Sprite BannerPanel { get; init; }
    public required Sprite PlayedTag { get; init; }
    public required Sprite[] ModeButton { get; init; }
    public required Sprite[] Tile { get; init; }
    public required Dictionary<KingdomType, Sprite> Contracts { get; init; }
    public required Dictionary<KingdomManager.GameType, Sprite> Modes { get; init; }

    static readonly Lazy<DialogsArt> Shared = new(() => new DialogsArt
    {
        ModePanel = Panel(DialogsLayout.ModePanel, 30),
        KingdomsPanel = Panel(DialogsLayout.KingdomsPanel, 30),
        ComplexPanel = Panel(DialogsLayout.ComplexPanel, 30),
        BannerPanel = Panel(DialogsLayout.Banner, 20),
        PlayedTag = DialogArt.PanelOf(150, 44, 16),
        ModeButton = Faces(DialogsLayout.ModeButton),
        Tile = Faces(DialogsLayout.Tile),
        Contracts = Enum.GetValues<KingdomType>().Where(k => k != KingdomType.None)
            .ToDictionary(k => k, k => DialogsPictures.Contract(k, 128)),
        Modes = new()
        {
            [KingdomManager.GameType.Kingdoms] = DialogsPictures.Mode(KingdomManager.GameType.Kingdoms, 128),
            [KingdomManager.GameType.Complex] = DialogsPictures.Mode(KingdomManager.GameType.Complex, 128),
        },
    });

    public static DialogsArt Current => Shared.Value;

    /// <summary>A panel of that size in world units, from the canvas dialogs' painter.</summary>
    static Sprite Panel(System.Numerics.Vector2 size, float radius)
        => DialogArt.PanelOf(DialogsLayout.Px(size.X), DialogsLayout.Px(size.Y), radius);

    /// <summary>Normal, hover and pressed faces of a button of that size in world units, shared with the canvas dialogs.</summary>
    static Sprite[] Faces(System.Numerics.Vector2 size)
        => DialogArt.Faces(DialogsLayout.Px(size.X), DialogsLayout.Px(size.Y), ButtonColor.Gold);
}
