namespace Vantrel.Game.Services.Push;

/// <summary>Notifications: started with the application's identifier, allowed or not by the player.</summary>
public interface IPushService
{
    void Initialize(string appId);

    /// <summary>
    /// Whether notifications may be shown. The answer may take a while (the player is asked); with
    /// <paramref name="settingsFallback"/>, a refusal says where the switch is.
    /// </summary>
    Task<bool> RequestPermissionAsync(bool settingsFallback);

    /// <summary>Shows a notification when allowed; otherwise only a log line.</summary>
    void Notify(string title, string body);
}
