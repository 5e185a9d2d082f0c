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
    readonly IdleWaker? _waker;
    bool _closed;
    (bool Focused, bool Minimized) _shown;

    GameWindow(FontSet font, IAudioBackend audio, int targetFps)
    {
        Font = font;
        Audio = audio;
        Renderer = new DrawListRenderer(font);
        _targetFps = targetFps;
        // Both hooks need the windowing layer's internals; without them the window polls as before.
        ButtonEdges.Install();
        WindowExposure.Install();
        _waker = IdleWaker.Create();
    }

    /// <summary>Longest a still screen sleeps with nothing due: a timer kept in an update that does not ask for its wake-up (<see cref="World.WakeIn"/>) still runs, at worst this late.</summary>
    public const double MaxIdleSeconds = 5.0;

    public FontSet Font { get; }
    public IAudioBackend Audio { get; }
    public DrawListRenderer Renderer { get; }

    /// <summary>Fills the frame's draw list; the scene graph unless a test draws its own.</summary>
    public Action<World, List<DrawCommand>> BuildDrawList { get; set; } = SceneRenderer.Build;

    /// <summary>Opens the window, or says in one line why it cannot and returns null.</summary>
    public static GameWindow? Open(WindowSettings settings)
    {
        // The font is found and rasterised on a worker while the window opens.
        var fontWork = Task.Run(() => PrepareFont(settings));
        using var probe = DisplayProbe.Connect(out var problem);
        if (probe is null)
        {
            DesktopLog.Line("cannot open a window: " + problem);
            return null;
        }
        try
        {
            RaylibLog.Install();
            // The library is loaded now: its symbol table is read on a worker while the window opens.
            _ = Task.Run(Glfw.Resolve);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // No multisampling: card edges are smoothed by their textures' transparent rims, and MSAA doubles the
            // cost of a frame on a software renderer.
            var flags = ConfigFlags.ResizableWindow;
            if (settings.VSync) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            StartTrace.Mark("initwindow");
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
            StartTrace.Mark("initwindow done");
            if (settings.Maximized) Raylib.MaximizeWindow();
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
        if (!settings.SizeGiven) settings = FitScreen(settings);
        Raylib.SetWindowMinSize(Math.Min(FullScreenKeys.MinWidth, settings.Width), Math.Min(FullScreenKeys.MinHeight, settings.Height));
        // Escape belongs to the game (back, close a dialog); the window closes from its title bar.
        Raylib.SetExitKey(KeyboardKey.Null);
        int fps = settings.VSync ? Math.Clamp(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), 0, 240) : 0;
        if (settings.VSync && fps < 30) fps = 60;
        Raylib.SetTargetFPS(fps);

        var prepared = fontWork.GetAwaiter().GetResult();
        StartTrace.Mark("font ready");
        var font = FontSet.Upload(prepared);
        StartTrace.Mark("font uploaded");
        var audio = settings.Audio ? RaylibAudio.Open() : new SilentAudio();
        return new GameWindow(font, audio, fps) { PlainSize = (settings.Width, settings.Height) };
    }

    // A size asked for on the command line is kept as asked (screenshots larger than the screen); a kept one is fitted.
    static WindowSettings FitScreen(WindowSettings settings)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = ScreenFit.Fit(settings.Width, settings.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((width, height) == (settings.Width, settings.Height)) return settings;
        PlatformLog.Info($"the kept window size {settings.Width}x{settings.Height} is larger than the screen; opening at {width}x{height}");
        Raylib.SetWindowSize(width, height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        return settings with { Width = width, Height = height };
    }

    /// <summary>Finds the font (fontconfig's answer kept from the last start when nothing names one) and rasterises it.</summary>
    static PreparedFont PrepareFont(WindowSettings settings)
    {
        string? variable = Environment.GetEnvironmentVariable(FontLocator.EnvironmentVariable);
        var locator = new FontLocator();
        var codepoints = settings.Codepoints ?? FontGlyphs.Drawn;
        if (string.IsNullOrWhiteSpace(settings.FontPath) && string.IsNullOrWhiteSpace(variable) && settings.FontCacheFolder is string folder)
        {
            var (choice, charsets) = new FontChoiceCache(folder).Locate(locator);
            return FontSet.Prepare(choice, codepoints, charsets: charsets);
        }
        return FontSet.Prepare(locator.Locate(settings.FontPath, variable), codepoints);
    }

    /// <summary>The window's last size while neither maximised nor full screen: the size it comes back to.</summary>
    public (int Width, int Height) PlainSize { get; private set; }

    /// <summary>Whether the window is maximised now (full screen is not).</summary>
    public static bool IsMaximized => Raylib.IsWindowMaximized() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && !Raylib.IsWindowFullscreen();

    void NotePlainSize()
    {
        if (Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized() || Raylib.IsWindowFullscreen()
            || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        PlainSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
    /// A still screen is neither redrawn nor stepped: the loop sleeps in the window's event wait until input
    /// arrives or the world's next piece of work is due. Returns the process exit code.
    /// </summary>
    public int Run(World world, RunSettings run)
    {
        var wall = Stopwatch.StartNew();
        var frames = run.MeasureFramesSeconds > 0 ? new FrameStats() : null;
        if (frames is not null) Raylib.SetTargetFPS(0);
        float frameStep = world.MaxDeltaTime;
        double lastDraw = double.NegativeInfinity, slept = 0;
        bool first = true;
        // The window's opening events (mapped, exposed, focused) are taken before the first frame, which covers
        // them: otherwise they arrive just after it and the same picture is drawn twice.
        Raylib.PollInputEvents();
        WindowExposure.TakeDamage();
        _shown = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            double now = wall.Elapsed.TotalSeconds;
            if (run.QuitAfterSeconds > 0 && now >= run.QuitAfterSeconds) return 0;
            if (frames is not null && now >= run.MeasureFramesSeconds)
            {
                frames.Print(Console.Out);
                return 0;
            }

            _input.Feed(world.Input);
            // After a sleep the step covers all of it: nothing was due, so nothing jumps, and timed waits come due on time.
            if (slept > 0 && frameStep > 0) world.MaxDeltaTime = Math.Max(frameStep, (float)slept + 0.05f);
            world.Step();
            if (first) StartTrace.Mark("first step");
            world.MaxDeltaTime = frameStep;

            bool capture = run.ScreenshotPath is not null && world.time >= run.ScreenshotAfter;
            var shown = (Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            bool exposed = shown != _shown || WindowExposure.TakeDamage();
            _shown = shown;
            bool moving = world.IsAnimating && world.Tweens.SecondsUntilDue() <= 0;
            bool refresh = !WindowExposure.Active && now - lastDraw >= run.RefreshSeconds;
            bool resized = Raylib.IsWindowResized();
            if (resized) NotePlainSize();
            bool draw = first || frames is not null || capture || exposed || world.NeedsRedraw || moving
                || resized || refresh;
            if (!draw)
            {
                if (!_settled && _startupWork.IsCompleted) Settle();
                Renderer.Idle();
                slept = Sleep(IdleSeconds(world, run, now));
                continue;
            }
            slept = 0;

            BuildDrawList(world, _commands);
            world.ClearDirty();
            string? captureError = DrawFrame(_commands, capture ? run.ScreenshotPath : null);
            lastDraw = wall.Elapsed.TotalSeconds;
            frames?.Add(lastDraw);
            if (first) StartTrace.Mark("first draw");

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

    bool _settled;
    Task _startupWork = Task.CompletedTask;

    /// <summary>
    /// Work that started with the window (pictures painted on workers): memory is tidied once it is done, not
    /// while it still makes garbage. Its end wakes a sleeping still screen.
    /// </summary>
    public void SettleAfter(Task work)
    {
        _startupWork = work;
        work.ContinueWith(_ =>
        {
            if (!_closed && _waker is not null) _waker.Arm(0);
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Once, the first time the screen stands still after the start-up work: start-up's garbage (painting buffers, pixels now held by the
    /// renderer, the font's scratch images) is collected, the large-object heap compacted and the C heap trimmed,
    /// so the memory goes back to the system.
    /// </summary>
    void Settle()
    {
        _settled = true;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>How long a still screen may sleep: until the world's next due work, a timed screenshot, the music's next refill.</summary>
    double IdleSeconds(World world, RunSettings run, double now)
    {
        double frame = 1.0 / Math.Max(_targetFps, 60);
        double wait = Math.Min(world.SecondsUntilDue, MaxIdleSeconds);
        if (run.ScreenshotPath is not null) wait = Math.Min(wait, Math.Max(0, run.ScreenshotAfter - world.time));
        if (run.QuitAfterSeconds > 0) wait = Math.Min(wait, Math.Max(0, run.QuitAfterSeconds - now));
        if (Audio is RaylibAudio device) wait = Math.Min(wait, device.RefillSeconds);
        // Work due at once that drew nothing (a routine waiting a frame) still runs at frame rate, not flat out.
        return Math.Max(wait, frame);
    }

    /// <summary>Sleeps in the window's event wait until input or <paramref name="seconds"/> have passed; returns the time slept.</summary>
    double Sleep(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        if (_waker is not null)
        {
            _waker.Arm(seconds);
            Raylib.EnableEventWaiting();
            Raylib.PollInputEvents();
            Raylib.DisableEventWaiting();
            _waker.Disarm();
        }
        else
        {
            // No way to end a wait: poll often enough that a click answers at once.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, 1.0 / 125)));
            Raylib.PollInputEvents();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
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
        _waker?.Dispose();
        ButtonEdges.Uninstall();
        WindowExposure.Uninstall();
        Renderer.Dispose();
        Font.Dispose();
        (Audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
