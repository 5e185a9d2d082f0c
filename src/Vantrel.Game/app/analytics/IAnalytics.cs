namespace Vantrel.Game;

/// <summary>Where analytics events go. Implementations may throw; <see cref="Log.Event"/> shields the game.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName, string? parameterName, string? parameterValue);
}
