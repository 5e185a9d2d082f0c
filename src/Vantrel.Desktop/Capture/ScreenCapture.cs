using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>Writes what the window shows to a PNG file at an exact path.</summary>
public static unsafe class ScreenCapture
{
    /// <summary>
    /// Captures the frame drawn so far (call before EndDrawing) and writes it atomically: a temporary
    /// file beside the target, then a rename. Returns an error line, or null on success.
    /// </summary>
    public static string? WritePng(string path)
    {
        // Draw calls are batched; flush them or the capture misses the last ones.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Data == null) return "could not read the window's pixels";
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* ext = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (data == null || size <= 0) return "could not encode the screenshot as PNG";
            try
            {
                var bytes = new ReadOnlySpan<byte>(data, size);
                var full = Path.GetFullPath(path);
                var temp = full + ".tmp" + Environment.ProcessId;
                File.WriteAllBytes(temp, bytes.ToArray());
                File.Move(temp, full, true);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"cannot write screenshot {path}: {e.Message}";
            }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Whether a file can be created at <paramref name="path"/>; an error line when not.</summary>
    public static string? CheckWritable(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"bad screenshot path {path}: {e.Message}";
        }
        if (Directory.Exists(full)) return $"screenshot path {path} is a folder";
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return $"screenshot folder does not exist: {dir}";
        var probe = Path.Combine(dir, $".vantrel-probe-{Environment.ProcessId}");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
            if (File.Exists(full) && File.GetAttributes(full).HasFlag(FileAttributes.ReadOnly))
                return $"screenshot file {path} is read-only";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write to screenshot folder {dir}";
        }
    }
}
