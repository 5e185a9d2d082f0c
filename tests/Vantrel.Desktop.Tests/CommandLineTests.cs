/*
 * Runs the command line parser in-process, with a small delegate in the place where the program
 * passes the window host. For a line that must be accepted, Parse keeps the LaunchRequest the
 * delegate was handed, and the tests compare its Game, Window and Run parts with the expected
 * values. For a line that must be refused, the test runs VantrelCommandLine itself and checks the
 * exit code and the error writer's text.
 */
using Vantrel.Cli;
using Vantrel.Game;

namespace Vantrel.Desktop.Tests;

/// <summary>What a valid command line turns into, without opening a window.</summary>
public sealed class CommandLineTests
{
    internal static LaunchRequest Parse(params string[] args)
    {
        LaunchRequest? seen = null;
        var error = new StringWriter();
        int code = new VantrelCommandLine(r => { seen = r; return 0; }).Run(args, error);
        // The parser's own error text is the failure message, so a wrongly refused line shows its
        // reason. Code 0 alone is not enough: if the delegate never ran, seen is still null and
        // the type check below fails.
        Assert.True(code == 0, error.ToString());
        return Assert.IsType<LaunchRequest>(seen);
    }

    [Fact]
    public void No_options_open_the_menu_at_normal_pace_in_a_1280x720_window()
    {
        var r = Parse();
        Assert.Equal(new GameOptions { Seed = null, Speed = 1f, StartScene = VantrelGame.MenuScene }, r.Game);
        Assert.Equal((1280, 720, "Vantrel", false), (r.Window.Width, r.Window.Height, r.Window.Title, r.Window.SizeGiven));
        Assert.Null(r.Run.ScreenshotPath);
        Assert.False(r.BareWindow);
    }

    [Theory]
    [InlineData("--seed 42 --speed 0.5 gallery")]
    [InlineData("gallery --seed 42 --speed 0.5")]
    public void Options_reach_the_game_before_or_after_the_gallery_command(string line)
    {
        var r = Parse(line.Split(' '));
        // Compares the whole options value, so an option that also disturbed another property
        // would fail here.
        Assert.Equal(new GameOptions { Seed = 42, Speed = 0.5f, SpeedGiven = true, StartScene = VantrelGame.GalleryScene }, r.Game);
    }

    /// <summary>
    /// Places and characters are typed from 1 but kept from 0: "--place 2" gives 1 and "--character
    /// 6" gives 5. Seed and speed leave the start scene at the menu.
    /// </summary>
    [Theory]
    [InlineData("", "Menu", null, null)]
    [InlineData("--seed 3 --speed 1", "Menu", null, null)]
    [InlineData("--autoplay", "Table", null, null)]
    [InlineData("--mode complex", "Table", null, null)]
    [InlineData("--place 2", "Table", 1, null)]
    [InlineData("--character 6", "Table", null, 5)]
    [InlineData("--place 4 --character 1 --mode kingdoms", "Table", 3, 0)]
    public void Only_the_options_that_answer_the_menus_questions_go_straight_to_the_table(string line, string scene, int? place, int? character)
    {
        // Without RemoveEmptyEntries the empty line would become one empty argument instead of
        // none.
        var r = Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal((scene, place, character), (r.Game.StartScene, r.Game.Place, r.Game.Character));
    }

    [Theory]
    [InlineData("--place 0")]
    [InlineData("--place 5")]
    [InlineData("--place two")]
    [InlineData("--character 7")]
    [InlineData("--character -1")]
    public void A_place_or_character_out_of_range_is_one_line_and_code_2(string line)
    {
        var error = new StringWriter();
        int code = new VantrelCommandLine(_ => 0).Run(line.Split(' '), error);
        Assert.Equal(VantrelCommandLine.BadUsage, code);
        Assert.StartsWith("vantrel: --", error.ToString());
        // TrimEnd drops the closing newline, which would otherwise add an empty second piece to
        // the split.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void Screenshot_size_and_font_go_to_the_window_and_the_run()
    {
        // The font must be a file that exists, because a missing path is refused as bad usage;
        // parsing accepts this empty one.
        var font = Path.GetTempFileName();
        try
        {
            var shot = Path.Combine(Path.GetTempPath(), "shot.png");
            var r = Parse("--screenshot", shot, "--after", "2.5", "--size", "960x540", "--font", font, "--mute");
            Assert.Equal((shot, 2.5), (r.Run.ScreenshotPath, r.Run.ScreenshotAfter));
            Assert.Equal((960, 540, true, font, false), (r.Window.Width, r.Window.Height, r.Window.SizeGiven, r.Window.FontPath, r.Window.Audio));
        }
        finally { File.Delete(font); }
    }
}
