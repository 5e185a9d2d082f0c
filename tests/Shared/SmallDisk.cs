using System.Diagnostics;

namespace Vantrel.Testing;

/// <summary>
/// A tiny file system of its own (a tmpfs, which needs root), for writes that run out of space; null where it
/// cannot be mounted.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public static SmallDisk? TryMount(int kilobytes = 64)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantrel-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path)) return new SmallDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Writes filler until the disk is full; what is left is less than a page.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full, as wanted; the data that did not fit is dropped when the stream closes.
        }
        try { filler.Dispose(); }
        catch (IOException) { }
    }

    public void Free() => System.IO.File.Delete(File("filler"));

    /// <summary>Makes a FIFO (a named pipe) at the path.</summary>
    public static void MakeFifo(string path)
    {
        if (!Run("mkfifo", path)) throw new InvalidOperationException("mkfifo failed");
    }

    /// <summary>Makes a character device node (the same as /dev/null) at the path; false without root.</summary>
    public static bool MakeDevice(string path) => Run("mknod", path, "c", "1", "3");

    static bool Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
