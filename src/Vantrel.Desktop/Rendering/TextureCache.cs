using EngineTexture = Vantrel.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;
using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// Uploads engine textures on first use and again when their pixels change; frees the GPU copy of
/// textures the game has let go of.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public GpuTexture Gpu;
        public bool Smooth;
    }

    readonly List<(WeakReference<EngineTexture> Owner, Entry Entry)> _uploaded = new();
    int _sweepAt = 256;

    public int Count => _uploaded.Count;

    /// <summary>GPU textures alive in every cache of the process, and their pixel bytes: for the frame watch.</summary>
    public static int LiveTextures { get; private set; }
    public static long LiveBytes { get; private set; }

    /// <summary>Pixel bytes ever uploaded as new textures: new pictures mean a scene or dialog was built, and older ones may have been dropped.</summary>
    public static long UploadedBytes { get; private set; }

    /// <summary>The GPU texture for <paramref name="texture"/>, uploaded or refreshed as needed.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (texture.BackendHandle is Entry entry)
        {
            if (texture.BackendVersion != texture.Version)
            {
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, p);
                texture.BackendVersion = texture.Version;
            }
            if (entry.Smooth != texture.Smooth) SetFilter(entry, texture.Smooth);
            return entry.Gpu;
        }

        entry = new Entry();
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureWrap(entry.Gpu, TextureWrap.Clamp);
        SetFilter(entry, texture.Smooth);
        texture.BackendHandle = entry;
        texture.BackendVersion = texture.Version;
        // Fixed pictures that can be read again need no second copy beside the uploaded one.
        texture.DropPixels();
        _uploaded.Add((new WeakReference<EngineTexture>(texture), entry));
        Counted(entry.Gpu, +1);
        if (_uploaded.Count >= _sweepAt) Sweep();
        return entry.Gpu;
    }

    static void Counted(GpuTexture gpu, int sign)
    {
        long bytes = (long)gpu.Width * gpu.Height * 4;
        LiveTextures += sign;
        LiveBytes += sign * bytes;
        if (sign > 0) UploadedBytes += bytes;
    }

    static void SetFilter(Entry entry, bool smooth)
    {
        Raylib.SetTextureFilter(entry.Gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        entry.Smooth = smooth;
    }

    /// <summary>Frees GPU textures whose engine texture has been collected.</summary>
    public void Sweep()
    {
        _uploaded.RemoveAll(u =>
        {
            if (u.Owner.TryGetTarget(out _)) return false;
            Raylib.UnloadTexture(u.Entry.Gpu);
            Counted(u.Entry.Gpu, -1);
            return true;
        });
        _sweepAt = Math.Max(256, _uploaded.Count * 2);
    }

    public void Dispose()
    {
        foreach (var u in _uploaded)
        {
            Raylib.UnloadTexture(u.Entry.Gpu);
            Counted(u.Entry.Gpu, -1);
            if (u.Owner.TryGetTarget(out var t)) t.BackendHandle = null;
        }
        _uploaded.Clear();
    }
}
