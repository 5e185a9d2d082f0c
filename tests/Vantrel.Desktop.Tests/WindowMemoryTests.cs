/*
 * Checks how WindowMemory keeps a window's size and maximised state in Prefs and applies them to
 * the settings of the next start, and how ScreenFit cuts a size to the screen. A restart is played
 * by making a second Prefs on the same folder, so the values have to come back through the stored
 * file. A size the caller gave wins, and a stored one that is out of range or not a number gives
 * way to 1280x720.
 */
using Vantrel.Engine;

namespace Vantrel.Desktop.Tests;

/// <summary>The window opens at the size and state it was left in, unless the command line chose a size.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("vantrel-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_stored_size_and_maximised_state_come_back_after_a_restart()
    {
        WindowMemory.Store(new Prefs(_folder), 1500, 900, maximized: true);

        var opened = WindowMemory.Apply(new Prefs(_folder), new WindowSettings());

        Assert.Equal((1500, 900, true), (opened.Width, opened.Height, opened.Maximized));
    }

    [Fact]
    public void A_size_on_the_command_line_wins_over_the_stored_one()
    {
        WindowMemory.Store(new Prefs(_folder), 1500, 900, maximized: true);

        // SizeGiven marks the size as asked for; the stored maximised state is then passed over
        // along with the stored size.
        var asked = new WindowSettings { Width = 960, Height = 540, SizeGiven = true };
        var opened = WindowMemory.Apply(new Prefs(_folder), asked);

        Assert.Equal((960, 540, false), (opened.Width, opened.Height, opened.Maximized));
    }

    public static TheoryData<int, int> SizesNoWindowHas => new()
    {
        { 320, 180 },
        { 1280, 100 },
        { 0, 0 },
        { -5, 720 },
        { 100000, 720 },
    };

    [Theory, MemberData(nameof(SizesNoWindowHas))]
    public void A_stored_size_no_window_can_have_opens_at_the_default(int width, int height)
    {
        var prefs = new Prefs(_folder);
        // Written key by key because Store does not keep a size that is too small, as the 320x180
        // test shows.
        prefs.SetInt(WindowMemory.WidthKey, width);
        prefs.SetInt(WindowMemory.HeightKey, height);

        var opened = WindowMemory.Apply(new Prefs(_folder), new WindowSettings());

        Assert.Equal((1280, 720), (opened.Width, opened.Height));
    }

    [Fact]
    public void A_size_below_the_legible_minimum_is_not_stored_over_a_good_one()
    {
        var prefs = new Prefs(_folder);
        WindowMemory.Store(prefs, 1400, 800, maximized: false);
        WindowMemory.Store(prefs, 320, 180, maximized: false);

        var opened = WindowMemory.Apply(new Prefs(_folder), new WindowSettings());

        Assert.Equal((1400, 800, false), (opened.Width, opened.Height, opened.Maximized));
    }

    [Fact]
    public void A_size_kept_as_text_in_a_hand_edited_file_opens_at_the_default()
    {
        // A height of 900 would do by itself, but the unreadable width drops the pair: the window
        // opens 720 high, not 900.
        File.WriteAllText(Path.Combine(_folder, Prefs.FileName), """{"window.width":"wide","window.height":900}""");

        var opened = WindowMemory.Apply(new Prefs(_folder), new WindowSettings());

        Assert.Equal((1280, 720), (opened.Width, opened.Height));
    }

    /// <summary>
    /// Each side is cut on its own, without keeping proportions: 2500x900 on a 1920x1080 screen
    /// becomes 1920x900. A screen of 0x0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(5000, 3000, 1920, 1080, 1920, 1080)]
    [InlineData(2500, 900, 1920, 1080, 1920, 900)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1024, 600, 1024, 600)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_kept_size_larger_than_the_screen_opens_at_the_screens_size(int width, int height, int screenWidth, int screenHeight, int openWidth, int openHeight)
    {
        Assert.Equal((openWidth, openHeight), ScreenFit.Fit(width, height, screenWidth, screenHeight));
    }
}
