using Vantrel.Engine;

namespace Vantrel.Game.Common.Analytics;

/// <summary>
/// Analytics that never leave the machine: each event becomes one JSON line in the analytics file, or,
/// without a file, one line of the platform log. Nothing is written while collection is disabled or the
/// player has turned analytics off. A session ends after the session timeout without an event.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public static readonly TimeSpan DefaultSessionTimeout = TimeSpan.FromMinutes(30);

    readonly object _gate = new();
    readonly AnalyticsFile? _file;
    readonly Func<bool> _allowed;
    readonly Func<DateTimeOffset> _now;
    readonly SortedDictionary<string, string?> _properties = new(StringComparer.Ordinal);
    bool _enabled = true;
    string? _userId;
    TimeSpan _timeout = DefaultSessionTimeout;
    string _session = NewSessionId();
    DateTimeOffset? _lastEvent;

    /// <param name="file">Where the lines go; null writes them to the platform log.</param>
    /// <param name="allowed">The player's switch, asked at every event; null means always on.</param>
    /// <param name="now">The clock; null uses the system's.</param>
    public LocalAnalytics(AnalyticsFile? file, Func<bool>? allowed = null, Func<DateTimeOffset>? now = null)
    {
        _file = file;
        _allowed = allowed ?? (() => true);
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public string SessionId
    {
        get { lock (_gate) return _session; }
    }

    public bool CollectionEnabled
    {
        get { lock (_gate) return _enabled; }
    }

    public string? UserId
    {
        get { lock (_gate) return _userId; }
    }

    public TimeSpan SessionTimeout
    {
        get { lock (_gate) return _timeout; }
    }

    public void LogEvent(string eventName, string? parameterName, string? parameterValue)
    {
        lock (_gate)
        {
            if (!_enabled || !_allowed()) return;
            var now = _now();
            if (_lastEvent is { } last && now - last > _timeout) _session = NewSessionId();
            _lastEvent = now;
            if (_file is null)
            {
                string text = "analytics: " + eventName;
                if (parameterName is not null) text += " " + parameterName + "=" + (parameterValue ?? "");
                PlatformLog.Info(text);
                return;
            }
            _file.Append(AnalyticsLine.Format(now, _session, eventName, parameterName, parameterValue, _userId, _properties));
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate) _enabled = enabled;
    }

    /// <summary>On a worker thread: whether the file's folder can be written. Nothing is probed while analytics
    /// are off: nothing will be written then, so nothing is missing.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
        !_allowed() || _file is null || _file.CanWrite() ? DependencyStatus.Available : DependencyStatus.UnavailableOther);

    public void SetUserProperty(string name, string? value)
    {
        lock (_gate) _properties[name] = value;
    }

    public void SetUserId(string? userId)
    {
        lock (_gate) _userId = userId;
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        lock (_gate) _timeout = timeout;
    }

    static string NewSessionId() => Guid.NewGuid().ToString("N");
}
