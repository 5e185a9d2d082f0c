namespace Vantrel.Engine;

/// <summary>
/// A picture made in memory: RGBA8 pixels, rows from the top. The backend uploads it on first
/// draw and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A picture whose pixels are fetched by <paramref name="load"/> when first read (and again after <see cref="DropPixels"/>).</summary>
    public Texture2D(int width, int height, string name, Func<byte[]?> load)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _reload = load;
    }

    byte[]? _pixels;
    Func<byte[]?>? _reload;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, row-major from the top-left corner. Fetched again if they were dropped.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = _pixels;
            if (pixels is not null) return pixels;
            lock (this)
            {
                if (_pixels is not null) return _pixels;
                var again = _reload?.Invoke();
                _pixels = again is not null && again.Length == Width * Height * 4 ? again : new byte[Width * Height * 4];
                return _pixels;
            }
        }
    }

    /// <summary>
    /// For a picture that never changes and can be had again (from a file): once the backend holds its own copy it
    /// may drop the pixels with <see cref="DropPixels"/>; reading <see cref="Pixels"/> afterwards fetches them again.
    /// </summary>
    public void CanReload(Func<byte[]?> reload) => _reload = reload;

    /// <summary>Whether the pixels are in memory (false after <see cref="DropPixels"/> until they are read again).</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>Frees the pixels if they can be fetched again; the backend calls this after uploading them.</summary>
    public void DropPixels()
    {
        if (_reload is not null) _pixels = null;
    }

    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whatever the backend keeps for this texture (a GPU handle).</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
