using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// What sharing needs of the window: its picture as a PNG file and the clipboard. The game composes these into
/// its share service (Vantrel.Game.App.Share.FileShareService).
/// </summary>
public sealed class DesktopShare
{
    readonly GameWindow _window;
    readonly World _world;
    readonly List<DrawCommand> _commands = new();

    public DesktopShare(GameWindow window, World world)
    {
        _window = window;
        _world = world;
    }

    /// <summary>Draws the current scene once more and writes that frame to <paramref name="path"/>; null on success.</summary>
    public string? WritePng(string path)
    {
        try
        {
            _window.BuildDrawList(_world, _commands);
            return _window.DrawFrame(_commands, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return "cannot capture the window: " + e.Message;
        }
    }

    /// <summary>Puts the text on the system clipboard; false when the window library refused.</summary>
    public bool SetClipboardText(string text)
    {
        try
        {
            Raylib.SetClipboardText(text);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            DesktopLog.Once("cannot use the clipboard: " + e.Message);
            return false;
        }
    }
}
