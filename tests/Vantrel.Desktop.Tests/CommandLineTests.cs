using Vantrel.Cli;
using Vantrel.Game;

namespace Vantrel.Desktop.Tests;

/// <summary>What a valid command line turns into, without opening a window.</summary>
public sealed class CommandLineTests
{
    static LaunchRequest Parse(params string[] args)
    {
        LaunchRequest? seen = null;
        var error = new StringWriter();
        int code = new VantrelCommandLine(r => { seen = r; return 0; }).Run(args, error);
        Assert.True(code == 0, error.ToString());
        return Assert.IsType<LaunchRequest>(seen);
    }

    [Fact]
    public void No_options_start_the_table_at_normal_pace_in_a_1280x720_window()
    {
        var r = Parse();
        Assert.Equal(new GameOptions { Seed = null, Speed = 1f, StartScene = VantrelGame.TableScene }, r.Game);
        Assert.Equal((1280, 720, "Vantrel"), (r.Window.Width, r.Window.Height, r.Window.Title));
        Assert.Null(r.Run.ScreenshotPath);
        Assert.False(r.BareWindow);
    }

    [Theory]
    [InlineData("--seed 42 --speed 0.5 gallery")]
    [InlineData("gallery --seed 42 --speed 0.5")]
    public void Options_reach_the_game_before_or_after_the_gallery_command(string line)
    {
        var r = Parse(line.Split(' '));
        Assert.Equal(new GameOptions { Seed = 42, Speed = 0.5f, StartScene = VantrelGame.GalleryScene }, r.Game);
    }

    [Fact]
    public void Screenshot_size_and_font_go_to_the_window_and_the_run()
    {
        var font = Path.GetTempFileName();
        try
        {
            var shot = Path.Combine(Path.GetTempPath(), "shot.png");
            var r = Parse("--screenshot", shot, "--after", "2.5", "--size", "960x540", "--font", font, "--mute");
            Assert.Equal((shot, 2.5), (r.Run.ScreenshotPath, r.Run.ScreenshotAfter));
            Assert.Equal((960, 540, font, false), (r.Window.Width, r.Window.Height, r.Window.FontPath, r.Window.Audio));
        }
        finally { File.Delete(font); }
    }
}
