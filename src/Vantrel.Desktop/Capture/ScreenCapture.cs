using Raylib_cs;
using Vantrel.Engine;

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
                return SafeFile.Write(path, new ReadOnlySpan<byte>(data, size)) is { } problem
                    ? $"cannot write screenshot {path}: {problem}"
                    : null;
            }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Whether a PNG can be written at <paramref name="path"/>; an error line when not.</summary>
    public static string? CheckWritable(string path)
    {
        var extension = Path.GetExtension(path);
        if (extension.Length > 0 && !extension.Equals(".png", StringComparison.OrdinalIgnoreCase))
            return $"screenshots are PNG files; name it .png, not {extension}";
        return SafeFile.CheckWritable(path) is { } problem ? $"cannot write {path}: {problem}" : null;
    }
}
