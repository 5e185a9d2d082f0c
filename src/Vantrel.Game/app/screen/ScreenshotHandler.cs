using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.App.Screen;

/// <summary>
/// Renders the camera into "CameraScreenshot.png" in the game's data folder when asked. No flow of the game asks;
/// it is a utility. The picture comes from the world's camera capture (the window installs one: the window as
/// drawn, scaled to the asked size); without one it is the camera's background at the asked size.
/// </summary>
public sealed class ScreenshotHandler : Component
{
    public const string FileName = "CameraScreenshot.png";

    static readonly ConditionalWeakTable<World, Func<int, int, Texture2D?>> Captures = new();

    [ThreadStatic] static ScreenshotHandler? _instance;
    public static ScreenshotHandler? instance { get => _instance; private set => _instance = value; }

    public Camera? myCamera;
    public bool takeScreenshotOnNextFrame;

    /// <summary>Where the picture goes; the game's data folder unless a test says otherwise.</summary>
    public string folder = DataFolder;

    int _width, _height;

    public static string DataFolder => Path.Combine(XdgFolders.Resolve("XDG_DATA_HOME", Path.Combine(".local", "share")), "vantrel");

    public static void UseCapture(World world, Func<int, int, Texture2D?> capture) => Captures.AddOrUpdate(world, capture);

    public string FilePath => Path.Combine(folder, FileName);

    protected override void Awake()
    {
        instance = this;
        myCamera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TakeScreenshot(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        takeScreenshotOnNextFrame = true;
    }

    public static void TakeScreenshot_Static(int width, int height) => instance?.TakeScreenshot(width, height);

    /// <summary>After the frame's updates the camera's picture is complete.</summary>
    protected override void LateUpdate()
    {
        if (!takeScreenshotOnNextFrame) return;
        takeScreenshotOnNextFrame = false;
        var picture = Captures.TryGetValue(World, out var capture) ? capture(_width, _height) : null;
        picture ??= Plain(_width, _height, myCamera?.backgroundColor ?? Color.black);
        if (ShareFolder.Prepare(folder, FileName, out var path) is { } problem)
        {
            Log.w("screenshot", problem);
            return;
        }
        if (ShareFolder.WriteAtomically(path, PngEncoder.Encode(picture)) is { } error)
        {
            Log.w("screenshot", error);
            return;
        }
        PlatformLog.Info("Saved " + FileName);
    }

    /// <summary>A picture resampled to another size, each pixel from its nearest source pixel.</summary>
    public static Texture2D Scale(Texture2D source, int width, int height)
    {
        if (source.Width == width && source.Height == height) return source;
        var picture = new Texture2D(width, height, source.Name);
        var from = source.Pixels;
        var to = picture.Pixels;
        for (int y = 0; y < height; y++)
        {
            int sy = Math.Min(source.Height - 1, (int)((y + 0.5f) * source.Height / height));
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Min(source.Width - 1, (int)((x + 0.5f) * source.Width / width));
                Array.Copy(from, (sy * source.Width + sx) * 4, to, (y * width + x) * 4, 4);
            }
        }
        return picture;
    }

    static Texture2D Plain(int width, int height, Color color)
    {
        var picture = new Texture2D(width, height, "camera");
        byte r = (byte)(color.r * 255), g = (byte)(color.g * 255), b = (byte)(color.b * 255);
        var pixels = picture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = 255;
        }
        return picture;
    }
}
