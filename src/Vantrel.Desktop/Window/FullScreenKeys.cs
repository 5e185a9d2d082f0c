using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>F11 and Alt+Enter switch between the window and full screen; the keys stay the window's, not the game's.</summary>
public static class FullScreenKeys
{
    /// <summary>Below this the table's Arabic text is too small to read.</summary>
    public const int MinWidth = 960, MinHeight = 540;

    /// <summary>True (and the switch done) when this key press is the full-screen key.</summary>
    public static bool Take(KeyboardKey raw)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool toggle = raw == KeyboardKey.F11 || (alt && raw is KeyboardKey.Enter or KeyboardKey.KpEnter);
        // Borderless full screen keeps the desktop's video mode: no flicker, and the window comes back as it was.
        if (toggle) Raylib.ToggleBorderlessWindowed();
        return toggle;
    }
}
