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
        ModePanel = UiArt.Panel(DialogsLayout.Px(DialogsLayout.ModePanel.X), DialogsLayout.Px(DialogsLayout.ModePanel.Y), 30),
        KingdomsPanel = UiArt.Panel(DialogsLayout.Px(DialogsLayout.KingdomsPanel.X), DialogsLayout.Px(DialogsLayout.KingdomsPanel.Y), 30),
        ComplexPanel = UiArt.Panel(DialogsLayout.Px(DialogsLayout.ComplexPanel.X), DialogsLayout.Px(DialogsLayout.ComplexPanel.Y), 30),
        BannerPanel = UiArt.Panel(DialogsLayout.Px(DialogsLayout.Banner.X), DialogsLayout.Px(DialogsLayout.Banner.Y), 20),
        PlayedTag = UiArt.Panel(150, 44, 16),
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

    /// <summary>Normal, hover and pressed faces of a button of that size in world units.</summary>
    static Sprite[] Faces(System.Numerics.Vector2 size) =>
    [
        UiArt.Button(DialogsLayout.Px(size.X), DialogsLayout.Px(size.Y), ButtonColor.Gold, ButtonLook.Normal),
        UiArt.Button(DialogsLayout.Px(size.X), DialogsLayout.Px(size.Y), ButtonColor.Gold, ButtonLook.Hover),
        UiArt.Button(DialogsLayout.Px(size.X), DialogsLayout.Px(size.Y), ButtonColor.Gold, ButtonLook.Pressed),
    ];
}
