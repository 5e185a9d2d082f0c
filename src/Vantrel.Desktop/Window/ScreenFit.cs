namespace Vantrel.Desktop;

/// <summary>A kept window size that is larger than the screen it opens on (a smaller monitor now) opens at the screen's size.</summary>
public static class ScreenFit
{
    /// <summary>The size to open at; unchanged when the screen's size is unknown (zero) or the size fits.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 ? (width, height) : (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
}
