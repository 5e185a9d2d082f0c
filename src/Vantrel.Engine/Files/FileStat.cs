/*
 * Tells whether a path is missing, a regular file, a folder or something else, so that callers can
 * refuse what they must not open or replace. KindOf asks Statx first on Linux, and uses Portable
 * on other systems or when Statx gives null. Once the native function proves to be absent,
 * _noStatx sends later calls straight to Portable.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Engine;

/// <summary>
/// The type of a file, links followed. .NET does not tell a FIFO or a device from a regular file, so on Linux
/// this asks statx, whose layout is the same on every architecture.
/// </summary>
static partial class FileStat
{
    const int AtFdCwd = -100;
    const uint StatxType = 0x1;
    const int StatxBufferBytes = 256;
    const int ModeOffset = 28;
    const int TypeMask = 0xF000;
    const int TypeRegular = 0x8000;
    const int TypeFolder = 0x4000;
    const int NoSuchFile = 2;
    const int NotAFolder = 20;

    static bool _noStatx;

    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && !_noStatx)
        {
            var kind = Statx(path);
            if (kind is not null) return kind.Value;
        }
        return Portable(path);
    }

    static FileKind? Statx(string path)
    {
        Span<byte> buffer = stackalloc byte[StatxBufferBytes];
        try
        {
            int result;
            unsafe
            {
                fixed (byte* b = buffer) result = statx(AtFdCwd, path, 0, StatxType, b);
            }
            if (result != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                // Null hands the question to Portable: these two errors show that nothing is
                // there, while one such as denied access does not.
                return errno is NoSuchFile or NotAFolder ? FileKind.Missing : null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noStatx = true;
            return null;
        }
        // Joins two bytes, the low one first: 0xA4 and 0x81 give 0x81A4, and the mask then leaves
        // 0x8000, a regular file.
        int mode = buffer[ModeOffset] | (buffer[ModeOffset + 1] << 8);
        return (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeFolder => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    static FileKind Portable(string path)
    {
        try
        {
            // Folders go first because File.Exists is false for them and would make them Missing.
            if (Directory.Exists(path)) return FileKind.Folder;
            if (!File.Exists(path)) return FileKind.Missing;
            return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Special : FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return FileKind.Missing;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
