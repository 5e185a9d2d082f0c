namespace Vantrel.Game;

/// <summary>Card texture size and the places of its parts, in texture pixels.</summary>
internal static class CardLayout
{
    public const int Width = 200;
    public const int Height = 290;
    public const float PixelsPerUnit = 100f;
    public const float CornerRadius = 12f;

    public const float IndexCenterX = 21f;
    public const float IndexTop = 10f;
    public const float IndexHeight = 33f;
    public const float IndexPipY = 59f;
    public const float IndexPipHeight = 21f;

    public const float PipHeight = 38f;
    public const float PipColumn = 40f;
    public const float PipTop = 60f;
    public const float PipBottom = 230f;

    public const float PanelX = 38f;
    public const float PanelY = 27f;
    public const float PanelWidth = 124f;
    public const float PanelHeight = 236f;
}
