using Vantrel.Engine;

namespace Vantrel.Game.Services.Push;

/// <summary>
/// Notifications that start on this machine and stay here: nothing is received from the network. The player's
/// answer is stored in the settings and asked for once; a run that cannot ask treats the question as unanswered.
/// </summary>
public sealed class LocalPush : IPushService
{
    readonly Prefs _prefs;
    readonly Func<Task<bool?>>? _ask;
    readonly Func<string, string, string?>? _notifier;
    readonly (string Title, string Body)? _welcome;

    /// <param name="ask">Asks the player; answers true, false, or null when the question went unanswered.</param>
    /// <param name="notifier">Shows a desktop notification; returns null, or why it could not.</param>
    /// <param name="welcome">The notification that shows the player, right after a yes, where notifications appear.</param>
    public LocalPush(Prefs prefs, Func<Task<bool?>>? ask, Func<string, string, string?>? notifier, (string Title, string Body)? welcome = null)
    {
        _prefs = prefs;
        _ask = ask;
        _notifier = notifier;
        _welcome = welcome;
    }

    public string? AppId { get; private set; }

    public void Initialize(string appId)
    {
        AppId = appId;
        PlatformLog.Info("notifications: started as " + appId + " (on this machine only)");
    }

    public Task<bool> RequestPermissionAsync(bool settingsFallback)
    {
        if (ServiceSettings.NotificationsAllowed(_prefs) is bool stored)
        {
            if (!stored && settingsFallback) PlatformLog.Info(SettingsHint());
            return Task.FromResult(stored);
        }
        if (_ask is null) return Task.FromResult(false);
        return _ask().ContinueWith(answer =>
        {
            if (answer.Result is not bool allowed) return false;
            ServiceSettings.SetNotificationsAllowed(_prefs, allowed);
            if (!allowed && settingsFallback) PlatformLog.Info(SettingsHint());
            if (allowed && _welcome is { } welcome) Notify(welcome.Title, welcome.Body);
            return allowed;
        }, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    public void Notify(string title, string body)
    {
        if (ServiceSettings.NotificationsAllowed(_prefs) != true || _notifier is null)
        {
            PlatformLog.Info("notification (not shown): " + title + ": " + body);
            return;
        }
        if (_notifier(title, body) is { } problem) PlatformLog.Info("notification (not shown, " + problem + "): " + title + ": " + body);
    }

    string SettingsHint() =>
        "notifications are off; set \"" + ServiceSettings.NotificationsKey + "\" to \"ON\" in " + (_prefs.FilePath ?? "the settings") + " to allow them";
}
