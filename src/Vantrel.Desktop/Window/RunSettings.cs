namespace Vantrel.Desktop;

/// <summary>What the frame loop does besides running the game: a timed screenshot, or a measurement.</summary>
public sealed record RunSettings
{
    /// <summary>Write a PNG of the window here once <see cref="ScreenshotAfter"/> seconds of game time have run, then close.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfter { get; init; } = 1.0;

    /// <summary>
    /// Polls a second while nothing changes on screen. The window only sees the mouse button's state at
    /// each poll, so a quick tap that is pressed and released between two polls would be lost: polling
    /// is cheap, drawing is what a still screen saves.
    /// </summary>
    public double IdleRate { get; init; } = 125;

    /// <summary>
    /// Longest a still window goes without repainting, so a window uncovered on a desktop without a
    /// compositor does not stay blank for long. Focus and restore changes repaint at once.
    /// </summary>
    public double RefreshSeconds { get; init; } = 5.0;

    /// <summary>Print the milliseconds from process start to the first frame on screen, then close.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>Draw every frame, uncapped, for this many seconds; then print frame times and peak memory, and close.</summary>
    public double MeasureFramesSeconds { get; init; }

    /// <summary>Close by itself after this many seconds of wall time (0: when the player closes it).</summary>
    public double QuitAfterSeconds { get; init; }
}
