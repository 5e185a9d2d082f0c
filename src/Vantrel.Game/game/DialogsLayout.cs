using System.Numerics;

namespace Vantrel.Game.Game;

/// <summary>Sizes and places of the dialogs and the banner, in world units of the 1280 x 720 reference view.</summary>
public static class DialogsLayout
{
    public static readonly Vector2 ModePanel = new(7.2f, 3.9f);
    // The contract dialogs stay short so the hand below them, which the choice depends on, stays in sight.
    public static readonly Vector2 KingdomsPanel = new(10.9f, 2.95f);
    public static readonly Vector2 ComplexPanel = new(5.6f, 2.95f);
    public static readonly Vector2 ModeButton = new(2.7f, 2.25f);
    public static readonly Vector2 Tile = new(1.9f, 1.95f);
    public static readonly Vector2 Banner = new(1.95f, 0.6f);

    /// <summary>Where the banner sits when a contract is in force.</summary>
    public static readonly Vector3 BannerPlace = new(3.56f, 3.24f, -2f);

    /// <summary>Resting height of a dialog out of sight, and its depth in front of the table.</summary>
    public const float Parked = DialogsSlide.HiddenRise;
    public const float Depth = -5f;

    /// <summary>From a panel's top edge down to its title.</summary>
    public const float TitleMargin = 0.5f;
    public const float ButtonsY = -0.35f;
    public const float TilesY = -0.3f;
    public const float TileStep = 2.08f;

    public const int PanelOrder = 200;

    public static int Px(float units) => (int)MathF.Round(units * UiArt.PixelsPerUnit);
}
