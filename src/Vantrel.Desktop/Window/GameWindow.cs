using System.Diagnostics;
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// The native window: opens it with its font and audio device, runs the game's frame loop on it,
/// and closes everything again. Only one can be open per process.
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly InputFeeder _input = new();
    readonly List<DrawCommand> _commands = new();
    readonly int _targetFps;
    bool _closed;
    (bool Focused, bool Minimized) _shown;

    GameWindow(FontSet font, IAudioBackend audio, int targetFps)
    {
        Font = font;
        Audio = audio;
        Renderer = new DrawListRenderer(font);
        _targetFps = targetFps;
    }

    public FontSet Font { get; }
    public IAudioBackend Audio { get; }
    public DrawListRenderer Renderer { get; }

    /// <summary>Fills the frame's draw list; the scene graph unless a test draws its own.</summary>
    public Action<World, List<DrawCommand>> BuildDrawList { get; set; } = SceneRenderer.Build;

    /// <summary>Opens the window, or says in one line why it cannot and returns null.</summary>
    public static GameWindow? Open(WindowSettings settings)
    {
        // The font is found and rasterised on a worker while the window opens.
        var fontWork = Task.Run(() => FontSet.Prepare(
            new FontLocator().Locate(settings.FontPath, Environment.GetEnvironmentVariable(FontLocator.EnvironmentVariable)),
            settings.Codepoints));
        using var probe = DisplayProbe.Connect(out var problem);
        if (probe is null)
        {
            DesktopLog.Line("cannot open a window: " + problem);
            return null;
        }
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // No multisampling: card edges are smoothed by their textures' transparent rims, and MSAA doubles the
            // cost of a frame on a software renderer.
            var flags = ConfigFlags.ResizableWindow;
            if (settings.VSync) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            DesktopLog.Line($"cannot load the window library: {e.Message}");
            return null;
        }
        if (!Raylib.IsWindowReady())
        {
            DesktopLog.Line("cannot open a window: no display (set DISPLAY, or run under Xvfb)");
            return null;
        }
        Raylib.SetWindowMinSize(480, 270);
        // Escape belongs to the game (back, close a dialog); the window closes from its title bar.
        Raylib.SetExitKey(KeyboardKey.Null);
        int fps = settings.VSync ? Math.Clamp(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), 0, 240) : 0;
        if (settings.VSync && fps < 30) fps = 60;
        Raylib.SetTargetFPS(fps);

        var font = FontSet.Upload(fontWork.GetAwaiter().GetResult());
        var audio = settings.Audio ? RaylibAudio.Open() : new SilentAudio();
        return new GameWindow(font, audio, fps);
    }

    /// <summary>Gives the world this window's sound, text metrics and size.</summary>
    public void Install(World world)
    {
        world.Audio = Audio;
        world.TextMeasurer = Font.Metrics;
        world.Input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Runs frames until the window is closed (or the run's screenshot or measurement is done).
    /// A still screen is not redrawn: the world keeps stepping at <see cref="RunSettings.IdleRate"/>.
    /// Returns the process exit code.
    /// </summary>
    public int Run(World world, RunSettings run)
    {
        var wall = Stopwatch.StartNew();
        var frames = run.MeasureFramesSeconds > 0 ? new FrameStats() : null;
        if (frames is not null) Raylib.SetTargetFPS(0);
        double lastDraw = double.NegativeInfinity, lastActivity = 0;
        bool first = true;

        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            double now = wall.Elapsed.TotalSeconds;
            if (run.QuitAfterSeconds > 0 && now >= run.QuitAfterSeconds) return 0;
            if (frames is not null && now >= run.MeasureFramesSeconds)
            {
                frames.Print(Console.Out);
                return 0;
            }

            if (_input.Feed(world.Input)) lastActivity = now;
            world.Step();

            bool capture = run.ScreenshotPath is not null && world.time >= run.ScreenshotAfter;
            var shown = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            bool exposed = shown != _shown;
            _shown = shown;
            bool draw = first || frames is not null || capture || exposed || world.NeedsRedraw || world.IsAnimating
                || Raylib.IsWindowResized() || now - lastDraw >= run.RefreshSeconds;
            if (!draw)
            {
                // Recent input keeps the poll at frame rate, so a click right after a pause answers at once.
                double wait = now - lastActivity < 0.5 ? 1.0 / Math.Max(_targetFps, 60) : 1.0 / run.IdleRate;
                Thread.Sleep(TimeSpan.FromSeconds(wait));
                Raylib.PollInputEvents();
                continue;
            }

            BuildDrawList(world, _commands);
            world.ClearDirty();
            string? captureError = DrawFrame(_commands, capture ? run.ScreenshotPath : null);
            lastDraw = lastActivity = wall.Elapsed.TotalSeconds;
            frames?.Add(lastDraw);

            if (first && run.ReportFirstFrame)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.Out.WriteLine($"first-frame-ms {sinceStart.TotalMilliseconds:F0}");
                Console.Out.Flush();
                return 0;
            }
            first = false;
            if (capture)
            {
                if (captureError is null) return 0;
                DesktopLog.Line(captureError);
                return 1;
            }
        }
        return 0;
    }

    /// <summary>Draws one frame of <paramref name="commands"/> and shows it; with a path, writes it to a PNG first. Returns a capture error line or null.</summary>
    public string? DrawFrame(List<DrawCommand> commands, string? capturePath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Renderer.Draw(commands);
        string? error = capturePath is not null ? ScreenCapture.WritePng(capturePath) : null;
        Raylib.EndDrawing();
        return error;
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Renderer.Dispose();
        Font.Dispose();
        (Audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
