namespace Vantrel.Game.Common.Analytics;

/// <summary>The answer of <see cref="IAnalytics.CheckAndFixDependenciesAsync"/>.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
