using Vantrel.Engine;

namespace Vantrel.Hosting;

/// <summary>
/// The runtime's multi-core JIT for the window's start: what the JIT compiled up to the last start's first frame is
/// compiled again on a background thread from the first moment of this one, so the window's thread seldom waits for
/// it. Recording stops at the first frame, so the profile holds the start and nothing after.
/// </summary>
public static class StartProfile
{
    public const string FileName = "start.jitprofile";

    static bool _recording;

    public static void Begin()
    {
        try
        {
            var folder = XdgFolders.Cache;
            // The runtime reads and writes the file itself: a device or FIFO in its place would hang the start.
            if (SafeFile.KindOf(Path.Combine(folder, FileName)) is not (FileKind.Missing or FileKind.Regular)) return;
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(FileName);
            _recording = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder the start only compiles as it goes.
        }
    }

    /// <summary>Stops recording and writes the profile, on a worker.</summary>
    public static void End()
    {
        if (!_recording) return;
        _recording = false;
        _ = Task.Run(() => System.Runtime.ProfileOptimization.StartProfile(null));
    }
}
