namespace Vantrel.Engine;

/// <summary>
/// Collects the lines logged on the current thread (and its async flow) until disposed,
/// instead of writing them out. Made by <see cref="PlatformLog.Capture"/>.
/// </summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogLine> _lines = new();
    readonly LogCapture? _outer;
    bool _disposed;

    internal LogCapture(LogCapture? outer) => _outer = outer;

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages => Lines.Select(l => l.Message).ToArray();

    public IReadOnlyList<string> MessagesAt(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();

    internal void Add(LogLine line)
    {
        lock (_lines) _lines.Add(line);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        PlatformLog.EndCapture(this, _outer);
    }
}
