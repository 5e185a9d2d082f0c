using Vantrel.Engine;

namespace Vantrel.Game.Services;

/// <summary>
/// Starts the notifications and the analytics when the first scene opens: the notification service with its
/// identifier, the permission question (not waited for), then analytics collection with its dependency check,
/// whose completion (on a worker thread) sets the user's identity and the session timeout. It touches no
/// scene object after <see cref="Start"/>.
/// </summary>
public sealed class AnalyticsInit : Component
{
    public const string SignUpMethodProperty = "sign_up_method";
    public const string SignUpMethod = "Google";
    public static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    /// <summary>Skips the analytics, as inside a development editor; this game has none, so it stays false.</summary>
    public bool isEditor;

    /// <summary>The analytics to start; the game's own (<see cref="Log.Analytics"/>) unless set.</summary>
    public IAnalytics? analytics;

    /// <summary>The dependency check and what follows it; done once the identity is set (or the check failed).</summary>
    public Task? Started { get; private set; }

    /// <summary>Adds the start-up to the scene being built (the first scene of the run).</summary>
    public static AnalyticsInit AddTo(World world)
    {
        world.MakeCurrent();
        return new GameObject(nameof(AnalyticsInit)).AddComponent<AnalyticsInit>();
    }

    protected override void Start()
    {
        var prefs = World.Prefs;
        var push = GameServices.Of(World).Push;
        push.Initialize(ServiceSettings.PushAppId(prefs));
        push.RequestPermissionAsync(settingsFallback: true).ContinueWith(answer =>
        {
            if (answer.IsCompletedSuccessfully)
                Log.i(answer.Result ? "Notification permission accepeted" : "Notification permission denied");
        }, TaskScheduler.Default);

        if (isEditor) return;
        Started = StartAnalytics(analytics ?? Log.Analytics, ServiceSettings.UserId(prefs));
    }

    /// <summary>Enables collection, then checks the dependencies; only the analytics and the log are touched after.</summary>
    public static Task StartAnalytics(IAnalytics analytics, string userId)
    {
        analytics.SetAnalyticsCollectionEnabled(true);
        return analytics.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            analytics.SetAnalyticsCollectionEnabled(true);
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
            {
                PlatformLog.Error("Could not resolve all analytics dependencies: " + status);
                return;
            }
            Log.i("Enabling data collection.");
            analytics.SetAnalyticsCollectionEnabled(true);
            Log.i("Set user properties.");
            analytics.SetUserProperty(SignUpMethodProperty, SignUpMethod);
            analytics.SetUserId(userId);
            analytics.SetSessionTimeoutDuration(SessionTimeout);
        }, TaskScheduler.Default);
    }
}
