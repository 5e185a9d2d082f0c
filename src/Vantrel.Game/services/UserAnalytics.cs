using Vantrel.Engine;

namespace Vantrel.Game.Services;

/// <summary>The player's analytics: the file in the state folder, governed by the "analytics" setting.</summary>
public static class UserAnalytics
{
    public static LocalAnalytics For(Prefs prefs) => new(AnalyticsFile.ForUser(), () => ServiceSettings.AnalyticsAllowed(prefs));
}
