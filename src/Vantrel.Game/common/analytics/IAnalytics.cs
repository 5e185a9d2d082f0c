namespace Vantrel.Game.Common.Analytics;

/// <summary>
/// Where analytics events go, with the few switches the start-up sets. Implementations may throw from
/// <see cref="LogEvent"/>; <see cref="Log.Event"/> shields the game. Every member may be called from any thread.
/// </summary>
public interface IAnalytics
{
    void LogEvent(string eventName, string? parameterName, string? parameterValue);

    void SetAnalyticsCollectionEnabled(bool enabled) { }

    /// <summary>Checks what the layer needs to work; the answer may arrive on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    void SetUserProperty(string name, string? value) { }

    void SetUserId(string? userId) { }

    void SetSessionTimeoutDuration(TimeSpan timeout) { }
}
