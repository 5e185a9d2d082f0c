/*
 * Supplies a scripted advert provider and adverts that raise their events on command, so tests run
 * without an advert service. FakeProvider notes each request, takes the next outcome from its
 * script and calls back before Load returns. On success it hands over a FakeAd and keeps it in
 * Ads, where the test can close it or make it fail.
 */
namespace Vantrel.Game.Tests.Services;

/// <summary>An advert whose showing and closing the test drives.</summary>
internal sealed class FakeAd : IInterstitialAd
{
    public bool Ready = true;
    public int Shows;
    public bool Destroyed;

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => Ready && !Destroyed;

    public void Show()
    {
        // Counts even when CanShowAd is false, so a test notices a caller that skipped that check.
        Shows++;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    public void Destroy() => Destroyed = true;

    public string GetResponseInfo() => "fake";

    /// <summary>
    /// Raises the event only; Destroyed changes when the listener calls Destroy.
    /// </summary>
    public void Close() => OnAdFullScreenContentClosed?.Invoke();
    public void FailToOpen() => OnAdFullScreenContentFailed?.Invoke(new AdError("no screen"));
    public void Pay() => OnAdPaid?.Invoke(new AdValue(120, "EUR"));
    public void Click() => OnAdClicked?.Invoke();
}

/// <summary>A provider that answers each load from a script: true loads an advert, false fails; past the script, adverts.</summary>
internal sealed class FakeProvider : IInterstitialProvider
{
    readonly Queue<bool> _script;

    public FakeProvider(params bool[] script) => _script = new Queue<bool>(script);

    public readonly List<(string Unit, IReadOnlyList<string> Keywords)> Loads = new();
    /// <summary>
    /// Failed loads appear in Loads but not here, so Ads[0] is the first advert delivered, not the
    /// first request.
    /// </summary>
    public readonly List<FakeAd> Ads = new();
    public bool Initialized;

    public bool RaiseAdEventsOnMainThread { get; set; }

    public void Initialize(Action onComplete)
    {
        Initialized = true;
        onComplete();
    }

    public void Load(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        Loads.Add((adUnitId, request.Keywords));
        // The count is tested first because Dequeue throws on an empty queue. With the script
        // false, the first load fails and later ones succeed.
        if (_script.Count > 0 && !_script.Dequeue())
        {
            completion(null, new AdError("no fill"));
            return;
        }
        var ad = new FakeAd();
        Ads.Add(ad);
        completion(ad, null);
    }
}
