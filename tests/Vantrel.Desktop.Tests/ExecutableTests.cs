/*
 * Starts the real program as a separate process through VantrelProcess and judges it from outside,
 * by its exit code, its two output streams and the files it leaves. Tests that need a window call
 * RequireDisplay first and pass the fixture's display; the others pass null and so run without
 * one. Screenshots are loaded back and checked for size and colours, while simulated games are
 * checked through the lines of their record file. Files a run writes to the shared temp folder get
 * a fresh Guid in their names, so runs do not meet, and are deleted in a finally block.
 */
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Desktop.Tests;

/// <summary>The real executable: screenshots of its window, and its answers to bad command lines.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExecutableTests
{
    /// <summary>
    /// Limit for one process run, not for a whole test: a test that starts two processes may take
    /// twice this long.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the display lives in a
    /// fixture that is handed in. Tests of one collection run one after another, so the cases here
    /// do not overlap.
    /// </summary>
    readonly DisplayFixture _display;

    public ExecutableTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// Each row is a command with a window size. An empty command ends at the menu, "gallery" at
    /// the gallery, and place and character answer the menu's questions, so that row ends at the
    /// table.
    /// </summary>
    [SkippableTheory]
    [InlineData("", 1280, 720)]
    [InlineData("", 960, 540)]
    [InlineData("--place 3 --character 2", 960, 540)]
    [InlineData("gallery", 960, 540)]
    [InlineData("gallery", 1920, 800)]
    public void Screenshot_shows_a_drawn_window_of_the_asked_size(string command, int width, int height)
    {
        _display.RequireDisplay();
        var scene = command == "gallery" ? VantrelGame.GalleryScene : command.Length == 0 ? VantrelGame.MenuScene : VantrelGame.TableScene;
        // Checked headless before the process starts: if the scene itself has nothing to draw, the
        // test fails here with that reason and not later as a blank screenshot.
        Assert.True(DrawCommands(scene, width, height) > 0, $"the {scene} scene draws nothing");
        var png = Path.Combine(Path.GetTempPath(), $"vantrel-exe-{Guid.NewGuid():N}.png");
        try
        {
            var args = new List<string>();
            if (command.Length > 0) args.AddRange(command.Split(' '));
            // Seed 7 and the 1.5 seconds match DrawCommands, so both checks look at the same scene
            // at about the same moment. Change them together.
            args.AddRange(new[] { "--seed", "7", "--mute", "--size", $"{width}x{height}", "--screenshot", png, "--after", "1.5" });
            var r = VantrelProcess.Run(_display.Display, Timeout, args.ToArray());

            Assert.False(r.TimedOut, "the window did not close after its screenshot");
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr} {r.Stdout}");
            // Stack trace lines of a .NET exception contain " at ", so this catches an exception
            // that was printed even though the exit code was 0.
            Assert.DoesNotContain(" at ", r.Stderr);
            var image = PngPixels.Load(png);
            Assert.Equal((width, height), (image.Width, image.Height));
            // A picture of the right size can still be one flat colour, so at least four distinct
            // colours are asked for.
            Assert.True(image.DistinctColours(minPixels: 20) >= 4, "the screenshot is (nearly) blank");
        }
        finally { File.Delete(png); }
    }

    [SkippableFact]
    public void A_kept_window_larger_than_the_screen_opens_at_the_screens_size()
    {
        _display.RequireDisplay();
        using var config = new TempFolder();
        Directory.CreateDirectory(config.File("vantrel"));
        var prefs = config.File("vantrel/prefs.json");
        // Both numbers lie above the upper bounds asserted below (8192 and 4096), so the test
        // fails if the program leaves them as they are.
        File.WriteAllText(prefs, "{\"window.width\": 9000, \"window.height\": 7000}");

        // No --size is given, so the kept size is the one in play. The run ends with --quit-after
        // and not with a screenshot, because WindowHost does not store the window size after a
        // screenshot run and there would be nothing new to read.
        var r = VantrelProcess.Run(_display.Display, Timeout, new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config.Path }, "--mute", "--quit-after", "1.5");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        // The size the window closed at is kept: the screen's, not the one the file asked for.
        var kept = new Prefs(config.File("vantrel"));
        // The test does not know the screen's exact size, so it accepts a range from the smallest
        // allowed window up to a bound below what the file asked for.
        Assert.InRange(kept.GetInt(WindowMemory.WidthKey), FullScreenKeys.MinWidth, 8192);
        Assert.InRange(kept.GetInt(WindowMemory.HeightKey), FullScreenKeys.MinHeight, 4096);
    }

    [SkippableFact]
    public void Replay_opens_the_window_on_a_simulated_record()
    {
        _display.RequireDisplay();
        var record = Path.Combine(Path.GetTempPath(), $"vantrel-exe-{Guid.NewGuid():N}.jsonl");
        // Takes the record's name with another extension, so the one Guid keeps both files apart
        // from other runs.
        var png = Path.ChangeExtension(record, ".png");
        try
        {
            // The record is made by the program itself, so the replay reads what the present
            // simulate command writes. This step needs no display.
            var sim = VantrelProcess.Run(null, Timeout, "simulate", "--games", "1", "--seed", "9", "--record", record);
            Assert.True(sim.ExitCode == 0, $"exit {sim.ExitCode}: {sim.Stderr}");
            var r = VantrelProcess.Run(_display.Display, Timeout, "replay", record, "--mute", "--size", "960x540", "--screenshot", png, "--after", "1.5");
            Assert.False(r.TimedOut, "the window did not close after its screenshot");
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr} {r.Stdout}");
            // A replay must print nothing on standard output; the notice WindowHost writes there
            // for a kept game would fail this.
            Assert.Equal("", r.Stdout.Trim());
            var image = PngPixels.Load(png);
            Assert.Equal((960, 540), (image.Width, image.Height));
            Assert.True(image.DistinctColours(minPixels: 20) >= 4, "the screenshot is (nearly) blank");
        }
        finally
        {
            File.Delete(record);
            File.Delete(png);
        }
    }

    /// <summary>How many things the scene draws after the same 1.5 s, headless.</summary>
    static int DrawCommands(string scene, int width, int height)
    {
        // The manual clock lets world.Run step through the time without a window. The screen size
        // is set before Start, so it is already in place while the scene is built.
        var world = new World(new ManualClock());
        world.Input.SetScreenSize(width, height);
        VantrelGame.Start(world, new GameOptions { Seed = 7, StartScene = scene });
        world.Run(1.5);
        var list = new List<DrawCommand>();
        SceneRenderer.Build(world, list);
        return list.Count;
    }

    /// <summary>
    /// Each row must be refused before a window is tried: no display is passed, and a missing
    /// display would end with code 1, not 2. Some rows hold a bad value, others a good option with
    /// the wrong command, such as "simulate --autoplay", or without its partner, such as --after
    /// with no --screenshot. The /etc/passwd rows name a file that exists and add an unfit option,
    /// so they do not repeat the missing-file rows.
    /// </summary>
    [Theory]
    [InlineData("--speed", "-1")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "fast")]
    [InlineData("--seed", "1.5")]
    [InlineData("--font", "/no/such/font.ttf")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--after", "2")]
    [InlineData("--screenshot", "/tmp/x.png", "--after", "-3")]
    [InlineData("--size", "20x10")]
    [InlineData("--no-such-option")]
    [InlineData("gallery", "--speed", "-2")]
    [InlineData("--mode", "trix")]
    [InlineData("--place", "9")]
    [InlineData("--character", "zero")]
    [InlineData("--record", "/no/such/folder/game.jsonl")]
    [InlineData("simulate", "--games", "0")]
    [InlineData("simulate", "--games", "many")]
    [InlineData("simulate", "--games", "2", "--mode", "solo")]
    [InlineData("simulate", "--games", "2", "--record", "/no/such/folder/r.jsonl")]
    [InlineData("simulate", "--speed", "1e30")]
    [InlineData("--speed", "6")]
    [InlineData("simulate", "--screenshot", "/tmp/x.png")]
    [InlineData("simulate", "--size", "800x600")]
    [InlineData("simulate", "--autoplay")]
    [InlineData("gallery", "--autoplay")]
    [InlineData("gallery", "--record", "/tmp/r.jsonl")]
    [InlineData("--record", "/proc/x")]
    [InlineData("simulate", "--record", "/proc/x")]
    [InlineData("--record", "/dev/zero")]
    [InlineData("--screenshot", "/tmp/x.jpg")]
    [InlineData("--screenshot", "/dev/null")]
    [InlineData("simulate", "--seats", "superhard,ease,ease")]
    [InlineData("simulate", "--seats", "expert,ease,ease,ease")]
    [InlineData("simulate", "--seats", "1,ease,ease,ease")]
    [InlineData("simulate", "--jobs", "0")]
    [InlineData("review")]
    [InlineData("review", "/no/such/record.jsonl")]
    [InlineData("review", "/etc/passwd", "--seat", "4")]
    [InlineData("review", "/etc/passwd", "--budget", "0")]
    [InlineData("review", "/etc/passwd", "--jobs", "none")]
    [InlineData("review", "/etc/passwd", "--seed", "3")]
    [InlineData("replay")]
    [InlineData("replay", "/no/such/record.jsonl")]
    [InlineData("replay", "/etc/passwd", "--autoplay")]
    [InlineData("replay", "/etc/passwd", "--seed", "3")]
    [InlineData("replay", "/etc/passwd", "--text", "--size", "800x600")]
    [InlineData("review", "/dev/zero")]
    [InlineData("replay", "/tmp")]
    [InlineData("host", "--seats", "human,ease")]
    [InlineData("host", "--seats", "ease,ease,ease,ease")]
    [InlineData("host", "--seats", "human,expert,ease,ease")]
    [InlineData("host", "--port", "65536")]
    [InlineData("host", "--port", "http")]
    [InlineData("host", "--level", "god")]
    [InlineData("host", "--turn-seconds", "0")]
    [InlineData("host", "--grace-seconds", "-1")]
    [InlineData("host", "--mode", "solo")]
    [InlineData("host", "--record", "/dev/null")]
    [InlineData("host", "--screenshot", "/tmp/x.png")]
    [InlineData("host", "--autoplay")]
    [InlineData("join", "127.0.0.1:47474/K7QF-9M2A")]
    [InlineData("join", "--autoplay", "127.0.0.1/K7QF-9M2A")]
    [InlineData("join", "--autoplay", "127.0.0.1:0/K7QF-9M2A")]
    [InlineData("join", "--autoplay", "localhost:47474/K7QF-9M2A")]
    [InlineData("join", "--autoplay", "127.0.0.1:47474/../../etc")]
    [InlineData("join", "--autoplay", "127.0.0.1:47474/K7QF-9M2A", "--level", "expert")]
    [InlineData("join", "--autoplay", "127.0.0.1:47474/K7QF-9M2A", "--record", "/tmp/r.jsonl")]
    public void Bad_values_give_one_line_and_exit_code_2(params string[] args)
    {
        var r = VantrelProcess.Run(null, Timeout, args);
        Assert.Equal(2, r.ExitCode);
        // Assert.Single fails on no line as well as on several, so a silent refusal is caught too,
        // and it returns the line for the prefix check.
        var line = Assert.Single(r.ErrorLines);
        Assert.StartsWith("vantrel: ", line);
        Assert.Equal("", r.Stdout.Trim());
    }

    [Fact]
    public void Simulate_plays_whole_games_headless_and_records_them()
    {
        string record = Path.Combine(Path.GetTempPath(), $"vantrel-sim-{Guid.NewGuid():N}.jsonl");
        try
        {
            var r = VantrelProcess.Run(null, Timeout, "simulate", "--games", "2", "--mode", "complex", "--seed", "3", "--record", record);
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
            Assert.Contains("games: 2", r.Stdout);
            Assert.Contains("win rate", r.Stdout);
            var lines = File.ReadAllLines(record);
            // Per game: the header, 8 deals in the Complex mode, the end.
            Assert.Equal(2 * (1 + 8 + 1), lines.Length);
            Assert.StartsWith("{\"type\":\"game\"", lines[0]);
            Assert.StartsWith("{\"type\":\"end\"", lines[^1]);
        }
        finally { File.Delete(record); }
    }

    /// <summary>
    /// Plays the same three games with one job and with three, and wants equal records. Games must
    /// therefore be written in a fixed order whichever job finishes first, and nothing that varies
    /// between runs, such as a time, may enter a record.
    /// </summary>
    [Fact]
    public void Simulate_with_a_level_per_seat_records_the_same_games_with_any_number_of_jobs()
    {
        var records = new List<string[]>();
        foreach (var jobs in new[] { "1", "3" })
        {
            string record = Path.Combine(Path.GetTempPath(), $"vantrel-sim-{Guid.NewGuid():N}.jsonl");
            try
            {
                var r = VantrelProcess.Run(null, Timeout, "simulate", "--games", "3", "--mode", "complex", "--seed", "8",
                    "--seats", "hard,ease,superhard,ease", "--jobs", jobs, "--record", record);
                Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
                // Seats are counted from 0, so the third name in the --seats list is seat 2.
                Assert.Contains("seat 2 superhard", r.Stdout);
                Assert.Contains("superhard ms per move: mean", r.Stdout);
                records.Add(File.ReadAllLines(record));
            }
            finally { File.Delete(record); }
        }
        Assert.Contains("\"levels\":[\"hard\",\"ease\",\"superhard\",\"ease\"]", records[0][0]);
        Assert.Equal(3 * (1 + 8 + 1), records[0].Length);
        // Compares line by line and in order. The line count above is checked on the first record
        // only, since equality carries it over to the second.
        Assert.Equal(records[0], records[1]);
    }

    [Fact]
    public void Help_lists_the_options_and_the_gallery_but_not_the_benchmark_hooks()
    {
        var r = VantrelProcess.Run(null, Timeout, "--help");
        Assert.Equal(0, r.ExitCode);
        foreach (var word in new[] { "--seed", "--speed", "--font", "--screenshot", "--after", "gallery" })
            Assert.Contains(word, r.Stdout);
        // The prefix covers --bench-bare, which Program looks for in the arguments, and any other
        // option that starts the same way.
        Assert.DoesNotContain("--bench", r.Stdout);
    }

    /// <summary>
    /// The command line is valid here, so the code is 1, which WindowHost returns when no window
    /// opens, and not the 2 of bad usage.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        var r = VantrelProcess.Run(null, Timeout, "--mute");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot open a window", Assert.Single(r.ErrorLines));
    }
}
