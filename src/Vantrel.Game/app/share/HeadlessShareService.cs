using Vantrel.Engine;

namespace Vantrel.Game.App.Share;

/// <summary>
/// Sharing without a window, for tests and headless runs: the picture is a plain image of the window's size
/// (there are no pixels to read), the clipboard is a field, and files are "opened" into a list.
/// </summary>
public sealed class HeadlessShareService : IShareService
{
    readonly World _world;
    readonly FileShareService _files;

    public HeadlessShareService(World world, string folder)
    {
        _world = world;
        _files = new FileShareService(folder, WritePng, CopyText, OpenFile);
    }

    public string Folder => _files.Folder;
    public string? ClipboardText { get; private set; }
    public List<string> OpenedFiles { get; } = new();
    public List<ShareRequest> Requests { get; } = new();

    public ShareOutcome Share(ShareRequest request)
    {
        Requests.Add(request);
        return _files.Share(request);
    }

    string? WritePng(string path)
    {
        var input = _world.Input;
        var picture = new Texture2D(Math.Max(1, input.ScreenWidth), Math.Max(1, input.ScreenHeight), "window");
        var felt = Color.Hex("#0E3B24");
        byte r = (byte)(felt.r * 255), g = (byte)(felt.g * 255), b = (byte)(felt.b * 255);
        var pixels = picture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = 255;
        }
        return ShareFolder.WriteAtomically(path, PngEncoder.Encode(picture));
    }

    bool CopyText(string text)
    {
        ClipboardText = text;
        return true;
    }

    string? OpenFile(string path)
    {
        OpenedFiles.Add(path);
        return null;
    }
}
