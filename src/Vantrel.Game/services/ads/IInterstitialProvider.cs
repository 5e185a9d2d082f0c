namespace Vantrel.Game.Services.Ads;

/// <summary>Where <see cref="AdsManager"/> gets its interstitials from.</summary>
public interface IInterstitialProvider
{
    /// <summary>When true, every advert event is raised on the game's main thread.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>True when the player has turned these adverts off, so a missing one is no fault.</summary>
    bool TurnedOff => false;

    void Initialize(Action onComplete);

    /// <summary>Loads one advert; <paramref name="completion"/> gets the advert, or none and the error.</summary>
    void Load(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion);
}
