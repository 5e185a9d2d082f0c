namespace Vantrel.Game;

/// <summary>Writes what the window shows as a PNG file at an exact path.</summary>
public interface IWindowCapture
{
    /// <summary>Null on success, else a one-line reason.</summary>
    string? WritePng(string path);
}
