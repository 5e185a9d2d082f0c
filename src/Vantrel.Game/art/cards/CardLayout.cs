/*
 * Holds the fixed measures that the card painters share, so that the face, the back and the court
 * panel agree on one 200 by 290 grid.
 */
namespace Vantrel.Game.Art.Cards;

/// <summary>Card texture size and the places of its parts, in texture pixels.</summary>
internal static class CardLayout
{
    public const int Width = 200;
    public const int Height = 290;
    public const float PixelsPerUnit = 100f;
    public const float CornerRadius = 12f;

    public const float IndexCenterX = 21.5f;
    public const float IndexTop = 9f;
    public const float IndexHeight = 37f;
    public const float IndexPipY = 63f;
    public const float IndexPipHeight = 23f;

    public const float PipHeight = 38f;
    public const float PipColumn = 38f;
    public const float PipTop = 60f;
    public const float PipBottom = 230f;

    /// <summary>
    /// The panel must stay centred (42 + 116 + 42 = 200, 27 + 236 + 27 = 290), because CourtCard
    /// turns its second half about the card's centre.
    /// </summary>
    public const float PanelX = 42f;
    public const float PanelY = 27f;
    public const float PanelWidth = 116f;
    public const float PanelHeight = 236f;
}
