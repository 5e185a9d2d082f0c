namespace Vantrel.Game.App.Share;

/// <summary>
/// Sharing on a desktop without a share sheet: the window's picture is saved in the share folder, the text goes
/// to the clipboard, and the picture is opened in the system's viewer when there is one. Each step is a function
/// of the window layer, so the game never sees the native library.
/// </summary>
public sealed class FileShareService : IShareService
{
    readonly Func<string, string?> _writePng;
    readonly Func<string, bool> _copyText;
    readonly Func<string, string?> _openFile;

    /// <param name="writePng">Writes the window as a PNG at a path; null on success, else a one-line reason.</param>
    /// <param name="copyText">Puts text on the clipboard; false when it could not.</param>
    /// <param name="openFile">Shows a file to the player; null on success, else a one-line reason.</param>
    public FileShareService(string folder, Func<string, string?> writePng, Func<string, bool> copyText, Func<string, string?>? openFile = null)
    {
        Folder = folder;
        _writePng = writePng;
        _copyText = copyText;
        _openFile = openFile ?? SystemViewer.Open;
    }

    public string Folder { get; }

    public ShareOutcome Share(ShareRequest request)
    {
        if (ShareFolder.Prepare(Folder, request.FileName, out var path) is { } problem) return ShareOutcome.Failed(problem);
        if (_writePng(path) is { } error) return ShareOutcome.Failed(error);
        bool copied = _copyText(request.Text);
        if (!copied) Log.w("share", "the text could not be put on the clipboard");
        // Not every desktop has a viewer; the picture is saved either way.
        if (_openFile(path) is { } viewerProblem) Log.w("share", viewerProblem);
        return new ShareOutcome(path, copied, null);
    }
}
