using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// What the player sees when a frame callback throws: one short notice, and the game goes on. The whole
/// stack trace goes to the log file; the terminal gets one line without it.
/// </summary>
public static class FaultNotice
{
    /// <summary>"Something went wrong; the game goes on."</summary>
    public const string Text = "حدث خطأ، واللعبة مستمرة";

    /// <summary>Faults logged (trace to the file, one line to the terminal) per world before the rest are only counted.</summary>
    public const int TracesLogged = 10;

    /// <summary>Seconds of game time between two notices, however often the frame fails.</summary>
    public const float NoticeEvery = 10f;

    public static void Attach(World world)
    {
        float lastNotice = float.NegativeInfinity;
        world.FrameFaulted += e =>
        {
            if (world.FrameFaults <= TracesLogged)
            {
                PlatformLog.Info("a frame callback failed: " + e);
                string message = e.Message.Split('\n')[0];
                PlatformLog.Error($"a frame callback failed ({e.GetType().Name}: {message}); the game goes on, details in the log file");
            }
            else if (world.FrameFaults == TracesLogged + 1)
            {
                PlatformLog.Error("frame callbacks keep failing; from now on they are only counted");
            }
            if (world.time - lastNotice < NoticeEvery) return;
            lastNotice = world.time;
            var dialog = MessageDialog.Instance;
            if (dialog is not null && dialog.Exists() && dialog.World == world) dialog.ShowLine(Text.FixAr(false, false), null);
        };
    }
}
