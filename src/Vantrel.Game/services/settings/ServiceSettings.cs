using Vantrel.Engine;

namespace Vantrel.Game.Services.Settings;

/// <summary>
/// The settings (prefs.json) of the adverts, analytics and notifications: the switches the player may turn off,
/// and the identifiers that belong to the service accounts. A switch is "ON" or "OFF"; absent means on,
/// except notifications, where absent means not asked yet.
/// </summary>
public static class ServiceSettings
{
    public const string ON = "ON";
    public const string OFF = "OFF";

    /// <summary>The house interstitial's tips between deals.</summary>
    public const string TipsKey = "tips";

    /// <summary>The local analytics file.</summary>
    public const string AnalyticsKey = "analytics";

    /// <summary>The player's answer to the notification question.</summary>
    public const string NotificationsKey = "notifications";

    public const string AdUnitAndroidKey = "adUnitIdAndroid";
    public const string AdUnitIOSKey = "adUnitIdIOS";
    public const string PushAppIdKey = "pushAppId";
    public const string UserIdKey = "analyticsUserId";

    public const string DefaultAdUnitAndroid = "vantrel-house-interstitial";
    public const string DefaultAdUnitIOS = "vantrel-house-interstitial-ios";
    public const string DefaultPushAppId = "vantrel-desktop";

    /// <summary>The same identity for every installation.</summary>
    public const string DefaultUserId = "uber_user_510";

    public static bool TipsOn(Prefs prefs) => !IsOff(prefs, TipsKey);

    public static bool AnalyticsAllowed(Prefs prefs) => !IsOff(prefs, AnalyticsKey);

    /// <summary>True or false once the player has answered; null before.</summary>
    public static bool? NotificationsAllowed(Prefs prefs) => prefs.GetString(NotificationsKey) switch
    {
        ON => true,
        OFF => false,
        _ => null,
    };

    public static void SetNotificationsAllowed(Prefs prefs, bool allowed) => prefs.SetString(NotificationsKey, allowed ? ON : OFF);

    public static string AdUnitAndroid(Prefs prefs) => Text(prefs, AdUnitAndroidKey, DefaultAdUnitAndroid);
    public static string AdUnitIOS(Prefs prefs) => Text(prefs, AdUnitIOSKey, DefaultAdUnitIOS);
    public static string PushAppId(Prefs prefs) => Text(prefs, PushAppIdKey, DefaultPushAppId);
    public static string UserId(Prefs prefs) => Text(prefs, UserIdKey, DefaultUserId);

    static bool IsOff(Prefs prefs, string key) => string.Equals(prefs.GetString(key, ON).Trim(), OFF, StringComparison.OrdinalIgnoreCase);

    static string Text(Prefs prefs, string key, string fallback)
    {
        string value = prefs.GetString(key).Trim();
        return value.Length == 0 ? fallback : value;
    }
}
