using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// The window's size and maximised state, kept with the settings so the next start opens as the player left it.
/// A size given on the command line wins; a stored size outside what a window can be falls back to the default.
/// </summary>
public static class WindowMemory
{
    public const string WidthKey = "window.width", HeightKey = "window.height", MaximizedKey = "window.maximized";

    /// <summary>Larger than any display; a stored size beyond it is not a real window's.</summary>
    public const int MaxSide = 16384;

    /// <summary>The settings to open with: the stored size and state unless the command line chose a size.</summary>
    public static WindowSettings Apply(Prefs prefs, WindowSettings settings)
    {
        if (settings.SizeGiven) return settings;
        int width = prefs.GetInt(WidthKey), height = prefs.GetInt(HeightKey);
        bool fits = width is >= FullScreenKeys.MinWidth and <= MaxSide && height is >= FullScreenKeys.MinHeight and <= MaxSide;
        return settings with
        {
            Width = fits ? width : settings.Width,
            Height = fits ? height : settings.Height,
            Maximized = prefs.GetInt(MaximizedKey) == 1,
        };
    }

    /// <summary>Keeps the window's last plain (not maximised, not full-screen) size and whether it was maximised.</summary>
    public static void Store(Prefs prefs, int width, int height, bool maximized)
    {
        if (width is >= FullScreenKeys.MinWidth and <= MaxSide && height is >= FullScreenKeys.MinHeight and <= MaxSide)
        {
            if (prefs.GetInt(WidthKey) != width) prefs.SetInt(WidthKey, width);
            if (prefs.GetInt(HeightKey) != height) prefs.SetInt(HeightKey, height);
        }
        int flag = maximized ? 1 : 0;
        if (!prefs.HasKey(MaximizedKey) || prefs.GetInt(MaximizedKey) != flag) prefs.SetInt(MaximizedKey, flag);
    }
}
