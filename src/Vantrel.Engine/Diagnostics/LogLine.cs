namespace Vantrel.Engine;

/// <summary>One line of the platform log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}
