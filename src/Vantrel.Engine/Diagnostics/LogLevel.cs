/*
 * Severities in rising order, which PlatformLog relies on when it compares levels.
 */
namespace Vantrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
