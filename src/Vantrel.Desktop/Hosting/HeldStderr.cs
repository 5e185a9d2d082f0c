using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Holds back what is written to standard error for a moment, by anyone in the process, in a private temporary
/// file. Afterwards it is either passed on (nothing lost, only late) or dropped (a native library's own complaints,
/// when our one line says what matters).
/// </summary>
public sealed partial class HeldStderr
{
    const int StderrFd = 2;
    const int ReadWriteCreateTruncate = 0x2 | 0x40 | 0x200;
    readonly int _saved = -1;
    readonly string? _path;

    public HeldStderr()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Console.Error.Flush();
            _path = Path.Combine(Path.GetTempPath(), $".vantrel-stderr-{Environment.ProcessId}-{Guid.NewGuid():N}");
            int file = open(_path, ReadWriteCreateTruncate, 0x180);
            if (file < 0) return;
            _saved = dup(StderrFd);
            if (_saved >= 0) dup2(file, StderrFd);
            close(file);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    /// <summary>Restores standard error, passing on what was held when <paramref name="passOn"/>.</summary>
    public void Release(bool passOn)
    {
        if (_saved < 0) return;
        Console.Error.Flush();
        dup2(_saved, StderrFd);
        close(_saved);
        try
        {
            if (passOn && new FileInfo(_path!).Length > 0)
            {
                using var error = Console.OpenStandardError();
                error.Write(File.ReadAllBytes(_path!));
            }
            File.Delete(_path!);
        }
        catch (IOException)
        {
            // The held lines are lost; nothing else depends on them.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
