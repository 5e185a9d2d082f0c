namespace Vantrel.Engine;

/// <summary>What a path names, as far as writing our own files is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A device, FIFO or socket: never read whole, never replaced.</summary>
    Special,
}
