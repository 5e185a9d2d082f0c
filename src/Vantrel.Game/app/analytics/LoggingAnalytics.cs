using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Analytics that stay on this machine: each event becomes one line of the platform log.</summary>
public sealed class LoggingAnalytics : IAnalytics
{
    public void LogEvent(string eventName, string? parameterName, string? parameterValue)
    {
        string line = "analytics: " + eventName;
        if (parameterName is not null) line += " " + parameterName + "=" + (parameterValue ?? "");
        PlatformLog.Info(line);
    }
}
