using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Hides what native libraries print to standard error for a moment (ALSA lists every missing card
/// when there is no sound device); our own one-line message says what matters.
/// </summary>
public sealed partial class QuietStderr : IDisposable
{
    const int StderrFd = 2;
    readonly int _saved = -1;

    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Console.Error.Flush();
            int nul = open("/dev/null", 1);
            if (nul < 0) return;
            _saved = dup(StderrFd);
            if (_saved >= 0) dup2(nul, StderrFd);
            close(nul);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StderrFd);
        close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
