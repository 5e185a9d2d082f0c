using Vantrel.Cli;
using Vantrel.Desktop;
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Hosting;

/// <summary>Composition root for a windowed run: the window's services on a real-clock world, then the game.</summary>
public static class WindowHost
{
    /// <summary>Largest step a frame may take: covers the idle poll, but a stalled window does not make everything jump.</summary>
    const float MaxFrameStep = 0.25f;

    /// <summary>The window as it is drawn now, scaled to the asked size; none (and a log line) when it cannot be read.</summary>
    static Texture2D? WindowPicture(DesktopShare share, int width, int height)
    {
        string temp = Path.Combine(Path.GetTempPath(), $"vantrel-camera-{Environment.ProcessId}.png");
        try
        {
            if (share.WritePng(temp) is { } problem)
            {
                PlatformLog.Warning(problem);
                return null;
            }
            var picture = PngDecoder.Load(temp, out var error);
            if (picture is null) PlatformLog.Warning("cannot read the window's picture: " + error);
            return picture is null ? null : ScreenshotHandler.Scale(picture, width, height);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    public static int Run(LaunchRequest request)
    {
        StartTrace.Mark("run");
        if (request.BareWindow) return BareWindow.RunOnce(request.Window, request.Run.QuitAfterSeconds);
        // The terminal gets warnings and errors; the log file keeps everything, the window library's messages included.
        // Set before any worker starts, so nothing said early reaches the terminal at info level.
        PlatformLog.StandardErrorLevel = LogLevel.Warning;
        PlatformLog.OpenFile();
        _ = ArtCache.Use(Path.Combine(XdgFolders.Cache, "pictures"));
        var guard = new WindowStartGuard(XdgFolders.State);
        DisplayProbe.StartEarly(guard.Begin, () => guard.Watching);
        var warming = VantrelGame.Prewarm(rehearseTable: !AheadOfTime.Compiled, rehearseMenu: !AheadOfTime.Native);
        StartTrace.Mark("prewarm");
        var prefs = Prefs.ForUser();
        StartTrace.Mark("prefs");
        using var window = GameWindow.Open(WindowMemory.Apply(prefs, request.Window) with { FontCacheFolder = XdgFolders.Cache });
        StartTrace.Mark("opened");
        guard.End(opened: window is not null);
        if (window is null) return 1;
        window.SettleAfter(warming);
        if (window.Audio is not SilentAudio) VantrelGame.PrepareSound();
        // Only a player's own game is kept: an automated run (autoplay, a screenshot) leaves no save behind.
        if (!request.Game.AutoPlay && request.Run.ScreenshotPath is null) request = request with { Game = request.Game with { SavePath = SavedGameFile.PathName } };
        if (request.Game.SavePath is not null) request = request with { Game = request.Game with { LibraryFolder = GameLibrary.DefaultFolder } };
        // A kept game that no longer replays is set aside, with one log line, before anything else reads it; the
        // menu checks it as it builds, so only a run that goes straight to the table checks it here.
        if (request.Game.SavePath is string kept && request.Game.StartScene != VantrelGame.MenuScene) SavedGameCheck.Load(kept);
        var world = new World(new RealClock()) { MaxDeltaTime = MaxFrameStep, Prefs = prefs };
        window.Install(world);
        if (request.Game.Seed is int seed) world.Random = new GameRandom(seed);
        var share = new DesktopShare(window, world);
        GameShare.Use(world, new FileShareService(ShareFolder.Default, share.WritePng, share.SetClipboardText, SystemViewer.Open));
        MenuClipboard.Use(world, share.SetClipboardText);
        ScreenshotHandler.UseCapture(world, (width, height) => WindowPicture(share, width, height));
        // Analytics stay on this machine; an automated run never stops to ask about notifications.
        Log.Analytics = UserAnalytics.For(world.Prefs);
        // A game the computer played for the human is not the human's record.
        if (!request.Game.AutoPlay) StatisticsFile.Current = StatisticsFile.ForUser();
        GameServices.Use(world, GameServices.ForDesktop(world, askPlayer: request.Run.ScreenshotPath is null && !request.Game.AutoPlay));
        StartTrace.Mark("services");
        VantrelGame.Start(world, request.Game);
        StartTrace.Mark("menu built");
        FrameWatch.InstallIfAsked(world);
        int exit = window.Run(world, request.Run);
        // A timed screenshot or measurement is not the player's window: its size is not kept.
        if (request.Run.ScreenshotPath is null && request.Run.MeasureFramesSeconds <= 0 && !request.Run.ReportFirstFrame)
            WindowMemory.Store(prefs, window.PlainSize.Width, window.PlainSize.Height, GameWindow.IsMaximized);
        SayGameKept(world);
        return exit;
    }

    /// <summary>Closing mid-game: one line on the terminal says the game is kept and how to go on with it.</summary>
    static void SayGameKept(World world)
    {
        if (world.FindObjectOfType<Vantrel.Game.Table.KingdomManager>()?.KeptNotice() is not string notice) return;
        Log.i(notice);
        Console.Out.WriteLine("vantrel: " + notice + ".");
        Console.Out.Flush();
    }
}
