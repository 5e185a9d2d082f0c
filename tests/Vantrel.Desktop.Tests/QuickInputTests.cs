namespace Vantrel.Desktop.Tests;

/// <summary>
/// Clicks and key taps far shorter than a frame: the press and the release reach the window together,
/// as from a touchpad tap or xdotool's own click. Each must count once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    readonly DisplayFixture _display;

    public QuickInputTests(DisplayFixture display) => _display = display;

    [SkippableFact]
    public void An_instant_click_on_the_mode_dialog_chooses_the_mode()
    {
        _display.RequireDisplay();
        DisplayFixture.RequireXdotool();
        using var game = GameSession.Start(_display.Display!, "--seed", "7", "--mute", "--place", "1", "--quit-after", "60");
        var window = game.Window(Patience);

        // The Kingdoms button of the mode dialog, in window pixels at the default 1280x720: a press and release
        // sent back to back, shorter than xdotool's own click (12 ms), so both always reach one poll together.
        int tries = game.TryUntilLogged("DealCards",
            () => XDoTool.Run("mousemove", "--window", window, "798", "387", "mousedown", "1", "mouseup", "1"),
            Patience, TimeSpan.FromMilliseconds(700));
        Assert.True(tries > 0, "no click on the mode dialog was ever seen");
    }

    [SkippableFact]
    public void An_instant_tap_of_M_switches_the_music_off_and_is_remembered()
    {
        _display.RequireDisplay();
        DisplayFixture.RequireXdotool();
        using var game = GameSession.Start(_display.Display!, "--seed", "7", "--mute", "--place", "1", "--mode", "kingdoms", "--quit-after", "60");
        var window = game.Window(Patience);

        // Tapped again until the game has seen one: the table may still be starting when the first arrives.
        int tries = game.TryUntilLogged(MusicToggled, () =>
        {
            XDoTool.Run("windowfocus", "--sync", window);
            XDoTool.Run("keydown", "--delay", "0", "m", "keyup", "--delay", "0", "m");
        }, Patience, TimeSpan.FromMilliseconds(700));
        Assert.True(tries > 0, "no tap of M was ever seen");

        // Each tap seen switches once (a line before and one after), and the setting kept is the last one logged.
        string[] Toggles() => [.. game.LogLines().Where(l => l.Contains(MusicToggled, StringComparison.Ordinal))];
        string Expected() => $"\"music\": \"{Toggles()[^1][(Toggles()[^1].IndexOf(MusicToggled, StringComparison.Ordinal) + MusicToggled.Length)..].Trim()}\"";
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (wait.Elapsed < Patience && !game.Prefs().Contains(Expected(), StringComparison.Ordinal)) Thread.Sleep(100);
        Assert.InRange(Toggles().Length / 2, 1, tries);
        Assert.Contains(Expected(), game.Prefs());
        if (Toggles().Length == 2) Assert.Contains("\"music\": \"OFF\"", game.Prefs());
    }

    const string MusicToggled = "musicToggle =>";
}
