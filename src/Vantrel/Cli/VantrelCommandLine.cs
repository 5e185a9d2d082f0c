/*
 * Builds the command tree once in the constructor; Run then parses the arguments against it and
 * invokes the chosen command's action. The root, gallery and windowed replay end in Request, which
 * gathers the parsed values into a LaunchRequest for the launch callback, while the other
 * subcommands are built without that callback. Option objects are shared across commands, so each
 * subcommand has a validator that refuses those it cannot use. Unless help was asked for, the
 * first error ends the run with BadUsage before an action starts.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Vantrel.Desktop;
using Vantrel.Game;

namespace Vantrel.Cli;

/// <summary>
/// The command line: options, the gallery command, and the one-line error with exit code 2 for a bad value.
/// What a valid command line asks for is handed to <c>launch</c>.
/// </summary>
public sealed class VantrelCommandLine
{
    /// <summary>
    /// The record-reading commands and simulate also return this when their file cannot be opened,
    /// after parsing itself has succeeded.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>
    /// Recursive makes the option valid after a subcommand's name as well as before it, as in
    /// "simulate --seed 7".
    /// </summary>
    readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed every random draw, so a run can be replayed",
        HelpName = "N",
        CustomParser = ValueParsers.WholeNumber,
        Recursive = true,
    };

    /// <summary>
    /// The default factory gives this option a result even when nobody typed it, so code that must
    /// know whether it was given tests Implicit rather than the value.
    /// </summary>
    readonly Option<float> _speed = new("--speed")
    {
        Description = "Pace of the table's pauses and animations (1 = normal, 0.5 = twice as fast)",
        HelpName = "F",
        CustomParser = ValueParsers.Speed,
        DefaultValueFactory = _ => 1f,
        Recursive = true,
    };

    readonly Option<string?> _font = new("--font")
    {
        Description = $"Font file to draw text with (else ${FontLocator.EnvironmentVariable}, else fontconfig)",
        HelpName = "PATH",
        Recursive = true,
    };

    readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Write a PNG of the window to PATH after --after seconds, then exit",
        HelpName = "PATH",
        Recursive = true,
    };

    /// <summary>
    /// Nullable so that "not given" stays distinct from a number; Request fills in 1.0. The lambda
    /// is needed because a method returning double does not convert directly to a delegate
    /// returning double?.
    /// </summary>
    readonly Option<double?> _after = new("--after")
    {
        Description = "Seconds of play before --screenshot is taken (default 1)",
        HelpName = "SECONDS",
        CustomParser = r => ValueParsers.Seconds(r),
        Recursive = true,
    };

    readonly Option<(int Width, int Height)?> _size = new("--size")
    {
        Description = "Window size in pixels (default 1280x720)",
        HelpName = "WxH",
        CustomParser = r => ValueParsers.Size(r),
        Recursive = true,
    };

    readonly Option<bool> _mute = new("--mute") { Description = "Do not open the audio device", Recursive = true };

    /// <summary>
    /// Not recursive, unlike the options above, so it belongs to the root command and is not
    /// accepted after a subcommand's name.
    /// </summary>
    readonly Option<bool> _dealerDraw = new("--dealer-draw")
    {
        Description = "Draw the first dealer with four face-down cards: the highest deals",
    };

    // Measurement hooks for the benchmarks; not for players.
    readonly Option<bool> _benchStartup = new("--bench-startup") { Hidden = true, Recursive = true };
    /// <summary>
    /// Travels beside the three settings objects, as LaunchRequest.BareWindow.
    /// </summary>
    readonly Option<bool> _benchBare = new("--bench-bare") { Hidden = true, Recursive = true };
    /// <summary>
    /// A value above zero also turns off audio and vertical sync in Request.
    /// </summary>
    readonly Option<double> _benchFrames = new("--bench-frames") { Hidden = true, Recursive = true, CustomParser = ValueParsers.Seconds };
    readonly Option<double> _quitAfter = new("--quit-after") { Hidden = true, Recursive = true, CustomParser = ValueParsers.Seconds };
    readonly Option<bool> _benchDrag = new("--bench-drag") { Hidden = true, Recursive = true };

    readonly CycleOptions _cycle = new();

    readonly RootCommand _root;

    public VantrelCommandLine(Func<LaunchRequest, int> launch)
    {
        _font.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path is not null && !File.Exists(path)) r.AddError($"--font: no such file: {path}");
        });
        // Checked while parsing, so an unwritable path is reported before a window opens instead
        // of after the wait.
        _screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path is null) return;
            var problem = ScreenCapture.CheckWritable(path);
            if (problem is not null) r.AddError("--screenshot: " + problem);
        });

        _root = new RootCommand($"{VantrelGame.Title}: Trix against three computer characters");
        foreach (var o in new Option[] { _seed, _speed, _font, _screenshot, _after, _size, _mute, _benchStartup, _benchBare, _benchFrames, _quitAfter, _benchDrag })
            _root.Options.Add(o);
        foreach (var o in _cycle.All) _root.Options.Add(o);
        _root.Options.Add(_dealerDraw);
        _root.Validators.Add(CheckCombination);
        // The same request is built either way; just the starting scene differs, depending on
        // whether the cycle options skip the menu.
        _root.SetAction(r => launch(Request(r, _cycle.SkipsMenu(r) ? VantrelGame.TableScene : VantrelGame.MenuScene)));

        var gallery = new Command("gallery", "Open the card gallery: every card face, the back and the felts");
        gallery.Validators.Add(CheckCombination);
        gallery.Validators.Add(r => RefuseOptions(r, "gallery", _cycle.All));
        gallery.SetAction(r => launch(Request(r, VantrelGame.GalleryScene)));
        _root.Subcommands.Add(gallery);
        // The very objects registered on the root are passed in, so simulate reads the values
        // parsed there.
        var simulate = new SimulateCommand(_cycle, _seed, _speed).Command;
        // The refused options concern a window, a player's seat or the benchmarks. Seed, speed,
        // mode and record are left out of the list because simulate uses them.
        simulate.Validators.Add(r => RefuseOptions(r, "simulate",
            [_font, _screenshot, _after, _size, _mute, _cycle.AutoPlay, _cycle.Place, _cycle.Character, _benchStartup, _benchBare, _benchFrames, _quitAfter, _benchDrag]));
        _root.Subcommands.Add(simulate);
        // Commands that read a record file use none of the game's options; the replay window takes the window's own.
        Option[] gameOptions = [_seed, _speed, _font, _screenshot, _after, _size, _mute, .. _cycle.All, _benchStartup, _benchBare, _benchFrames, _quitAfter, _benchDrag];
        var review = new ReviewCommand().Command;
        review.Validators.Add(r => RefuseOptions(r, review.Name, gameOptions));
        _root.Subcommands.Add(review);
        // ReplayCommand has already read the file and found at least one game when it calls this.
        // The record is added to a copy of the request, leaving Request unaware of replays.
        var replay = new ReplayCommand((r, record) =>
        {
            var request = Request(r, ReplaySceneBuilder.SceneName);
            return launch(request with { Game = request.Game with { Replay = record } });
        });
        // With --text no window opens, so all of gameOptions is refused. Otherwise these are taken
        // off the refused list: "replay FILE --size 800x600" is accepted, but adding --text or
        // --seed makes it an error.
        Option[] windowOptions = [_font, _screenshot, _after, _size, _mute, _benchStartup, _benchFrames, _quitAfter];
        replay.Command.Validators.Add(r => RefuseOptions(r, replay.Command.Name, r.GetValue(replay.Text) ? gameOptions : gameOptions.Except(windowOptions)));
        _root.Subcommands.Add(replay.Command);
        AddTableCommands();
    }

    // A hosted table and a joined seat run with no window.
    void AddTableCommands()
    {
        // The base list refused by host, join and serve; each then adds the cycle options that it
        // has no use for.
        Option[] windowOnly = [_font, _screenshot, _after, _size, _mute, _speed, _cycle.Place, _cycle.Character, _dealerDraw, _benchStartup, _benchBare, _benchFrames, _quitAfter, _benchDrag];
        var host = new HostCommand(_cycle, _seed).Command;
        host.Validators.Add(r => RefuseOptions(r, "host", [.. windowOnly, _cycle.AutoPlay]));
        _root.Subcommands.Add(host);
        var join = new JoinCommand(_cycle, _seed).Command;
        join.Validators.Add(r => RefuseOptions(r, "join", [.. windowOnly, _cycle.Mode, _cycle.Record]));
        _root.Subcommands.Add(join);
        var serve = new ServeCommand().Command;
        // An option matched by this parser does not appear in UnmatchedTokens, which is what
        // ServeCommand passes on. Refusing these avoids dropping them silently.
        serve.Validators.Add(r => RefuseOptions(r, "serve", [.. windowOnly, .. _cycle.All]));
        _root.Subcommands.Add(serve);
    }

    // Options are shared by every command; one given to a command that has no use for it is a mistake to point out.
    static void RefuseOptions(CommandResult r, string command, IEnumerable<Option> options)
    {
        foreach (var option in options)
        {
            // An option with a default, such as --speed, has a result even when it was not typed,
            // marked Implicit. Testing for null alone would refuse it on every run.
            if (r.GetResult(option) is not { Implicit: false }) continue;
            r.AddError($"{option.Name} does not apply to {command}");
            // One error is enough, since Run prints just the first.
            return;
        }
    }

    /// <summary>
    /// Fails on "--after 3" alone, because a delay means nothing without a picture to take.
    /// --screenshot alone is fine and uses the default delay.
    /// </summary>
    void CheckCombination(CommandResult r)
    {
        if (r.GetResult(_after) is { Implicit: false } && r.GetValue(_screenshot) is null)
            r.AddError("--after needs --screenshot PATH");
    }

    /// <summary>Parses and runs; a bad command line prints one line to <paramref name="error"/> and returns 2.</summary>
    public int Run(string[] args, TextWriter? error = null)
    {
        error ??= Console.Error;
        var parse = _root.Parse(args);
        // Help wins over errors, so a faulty command line that also asks for help still shows it.
        if (parse.Errors.Count > 0 && parse.Action is not HelpAction)
        {
            error.WriteLine($"vantrel: {parse.Errors[0].Message} (see --help)");
            return BadUsage;
        }
        // The exit code is whatever the command's action returns, and for a window that is
        // launch's own result.
        return parse.Invoke();
    }

    /// <summary>
    /// Gathers the parsed values into the three settings objects, filling in defaults for what was
    /// not given. It assumes parsing succeeded, since Run stops on errors before an action can call
    /// it.
    /// </summary>
    LaunchRequest Request(ParseResult r, string scene)
    {
        // The 1280x720 fallback loses the fact that no size was typed, so SizeGiven below looks at
        // the option again.
        var (width, height) = r.GetValue(_size) ?? (1280, 720);
        double frames = r.GetValue(_benchFrames);
        // SpeedGiven separates a typed "--speed 1" from the default 1, which are equal as values.
        // Apply then adds the cycle options to these.
        var game = _cycle.Apply(r, new GameOptions
        {
            Seed = r.GetValue(_seed),
            Speed = r.GetValue(_speed),
            SpeedGiven = r.GetResult(_speed) is { Implicit: false },
            StartScene = scene,
            DealerDraw = r.GetValue(_dealerDraw),
            BenchDrag = r.GetValue(_benchDrag),
        });
        // When frames are being measured, vertical sync is off so the display's refresh rate does
        // not cap the figures, and the audio device stays closed. With frames at 0, audio depends
        // on --mute alone.
        var window = new WindowSettings
        {
            Width = width,
            Height = height,
            SizeGiven = r.GetValue(_size) is not null,
            Title = VantrelGame.Title,
            FontPath = r.GetValue(_font),
            Audio = !r.GetValue(_mute) && frames <= 0,
            VSync = frames <= 0,
        };
        var run = new RunSettings
        {
            ScreenshotPath = r.GetValue(_screenshot),
            ScreenshotAfter = r.GetValue(_after) ?? 1.0,
            ReportFirstFrame = r.GetValue(_benchStartup),
            MeasureFramesSeconds = frames,
            QuitAfterSeconds = r.GetValue(_quitAfter),
        };
        return new LaunchRequest(game, window, run, r.GetValue(_benchBare));
    }
}
