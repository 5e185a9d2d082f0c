using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantrel.Engine;

/// <summary>
/// Opens a file with O_APPEND, which .NET's FileMode.Append does not use (it seeks once and then writes at a
/// remembered offset): every write lands at the file's end as it is at that moment, so two writers never overwrite
/// each other and a file truncated meanwhile is written at its new end.
/// </summary>
static partial class UnixAppend
{
    const int ReadWrite = 0x2;
    const int Create = 0x40;
    const int Append = 0x400;
    const int CloseOnExec = 0x80000;
    const int Interrupted = 4;
    const int TooManyLinks = 40;
    const int NoSpace = 28;
    const int SeekCurrent = 1;
    const int OfdSetLockWait = 38;
    const short WriteLock = 1;
    const short NoLock = 2;
    const int FlockBytes = 32;

    // The only flag whose value differs between Linux's architectures.
    static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>The open file, or null with the problem; with <paramref name="followLink"/> false a symbolic link is refused.</summary>
    public static SafeFileHandle? Open(string path, bool followLink, out string? problem)
    {
        problem = null;
        int flags = ReadWrite | Create | Append | CloseOnExec | (followLink ? 0 : NoFollow);
        int fd;
        do fd = open(path, flags, Convert.ToInt32("644", 8));
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        problem = errno == TooManyLinks && !followLink ? "it is a symbolic link; it is left alone" : Marshal.GetPInvokeErrorMessage(errno);
        return null;
    }

    /// <summary>
    /// Writes every byte at the end. On failure, the bytes written so far and the problem; <paramref name="end"/> is
    /// where the file's end stood after this writer's last byte (what a cut-off goes back from).
    /// </summary>
    public static unsafe bool WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes, out long written, out long end, out string? problem)
    {
        written = 0;
        end = -1;
        problem = null;
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int fd = (int)handle.DangerousGetHandle();
            fixed (byte* start = bytes)
            {
                while (written < bytes.Length)
                {
                    nint n = write(fd, start + written, bytes.Length - (nint)written);
                    if (n > 0)
                    {
                        written += n;
                        continue;
                    }
                    int errno = n == 0 ? NoSpace : Marshal.GetLastPInvokeError();
                    if (errno == Interrupted) continue;
                    problem = Marshal.GetPInvokeErrorMessage(errno);
                    end = written > 0 ? lseek(fd, 0, SeekCurrent) : -1;
                    return false;
                }
            }
            return true;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>
    /// Holds a lock on the whole file while the caller looks at its end and appends: other writers through this class
    /// wait, so the look is not spoiled by their half-finished writes. An open file description lock (fcntl), which
    /// threads and processes alike respect and which leaves alone the flock .NET takes for FileShare, so readers
    /// opening the file meanwhile are never refused. False where such locks are not supported.
    /// </summary>
    public static bool Lock(SafeFileHandle handle) => OfdLock(handle, WriteLock);

    public static void Release(SafeFileHandle handle) => OfdLock(handle, NoLock);

    static unsafe bool OfdLock(SafeFileHandle handle, short type)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            // struct flock: l_type, l_whence, l_start, l_len, l_pid; zero start and length mean the whole file.
            Span<byte> request = stackalloc byte[FlockBytes];
            request.Clear();
            BitConverter.TryWriteBytes(request, type);
            int result;
            fixed (byte* r = request)
            {
                do result = fcntl((int)handle.DangerousGetHandle(), OfdSetLockWait, r);
                while (result != 0 && Marshal.GetLastPInvokeError() == Interrupted);
            }
            return result == 0;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static unsafe partial int fcntl(int fd, int command, byte* argument);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long lseek(int fd, long offset, int whence);
}
