namespace Vantrel.Desktop;

/// <summary>What the frame loop does besides running the game: a timed screenshot, or a measurement.</summary>
public sealed record RunSettings
{
    /// <summary>Write a PNG of the window here once <see cref="ScreenshotAfter"/> seconds of game time have run, then close.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfter { get; init; } = 1.0;

    /// <summary>
    /// Longest a still window goes without repainting when the window library cannot say that the window was
    /// uncovered, so it does not stay blank for long on a desktop without a compositor. Focus and restore
    /// changes repaint at once.
    /// </summary>
    public double RefreshSeconds { get; init; } = 5.0;

    /// <summary>Print the milliseconds from process start to the first frame on screen, then close.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>Draw every frame, uncapped, for this many seconds; then print frame times and peak memory, and close.</summary>
    public double MeasureFramesSeconds { get; init; }

    /// <summary>Close by itself after this many seconds of wall time (0: when the player closes it).</summary>
    public double QuitAfterSeconds { get; init; }
}
