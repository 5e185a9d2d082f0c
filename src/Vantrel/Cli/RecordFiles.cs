using Vantrel.Engine;
using Vantrel.Trix.Records;

namespace Vantrel.Cli;

/// <summary>Opens a record file named on the command line.</summary>
static class RecordFiles
{
    /// <summary>Why the path is no record file to read (missing, a folder, a device or FIFO), or null.</summary>
    public static string? CheckReadable(string path) => SafeFile.KindOf(path) switch
    {
        FileKind.Regular => null,
        FileKind.Missing => "no such record file: " + path,
        FileKind.Folder => "the record file is a folder: " + path,
        _ => "the record file is not a regular file (a device, FIFO or socket): " + path,
    };

    /// <summary>The file's games and damaged lines; null with the problem when it cannot be read at all.</summary>
    public static RecordFile? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var text = File.OpenText(path);
            return RecordReader.Read(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read the record file {path}: {e.Message}";
            return null;
        }
    }
}
