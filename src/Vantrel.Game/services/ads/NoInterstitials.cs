namespace Vantrel.Game.Services.Ads;

/// <summary>The provider of a world without one (headless runs): every load fails, so nothing is ever shown.</summary>
public sealed class NoInterstitials : IInterstitialProvider
{
    public static readonly NoInterstitials Instance = new();

    public bool RaiseAdEventsOnMainThread { get; set; }

    public void Initialize(Action onComplete) => onComplete();

    public void Load(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
        => completion(null, new AdError("no advert provider in this run"));
}
