using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>
/// Sharing without a window, for tests and headless runs: the picture is a plain image of the window's size
/// (there are no pixels to read), the clipboard is a field, and files are "opened" into a list.
/// </summary>
public sealed class HeadlessShareService : IShareService, IWindowCapture
{
    readonly World _world;

    public HeadlessShareService(World world, string folder)
    {
        _world = world;
        Folder = folder;
    }

    public string Folder { get; }
    public string? ClipboardText { get; private set; }
    public string? LastSubject { get; private set; }
    public List<string> OpenedFiles { get; } = new();

    public ShareOutcome Share(ShareRequest request)
    {
        if (ShareFolder.Prepare(Folder, request.FileName, out var path) is { } problem) return ShareOutcome.Failed(problem);
        if (WritePng(path) is { } error) return ShareOutcome.Failed(error);
        LastSubject = request.Subject;
        ClipboardText = request.Text;
        OpenedFiles.Add(path);
        return new ShareOutcome(path, true, null);
    }

    public string? WritePng(string path)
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
}
