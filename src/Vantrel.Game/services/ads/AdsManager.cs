using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>
/// Keeps one interstitial ready between deals: loads it, shows it when asked, loads the next when it is closed,
/// and tells the caller's callback about each step. A failed load is retried once per controller.
/// </summary>
public sealed class AdsManager : Component
{
    public const int Loaded = 1;
    public const int FailedToLoad = 2;
    public const int Closed = 3;
    public const int Opened = 4;

    public const string Keyword = "card";

    public string adUnitIdAndroid = ServiceSettings.DefaultAdUnitAndroid;
    public string adUnitIdIOS = ServiceSettings.DefaultAdUnitIOS;
    public IInterstitialAd? interstitial;
    public int loadCount;

    /// <summary>Where adverts come from; the world's provider unless set before the object wakes.</summary>
    public IInterstitialProvider? provider;

    [ThreadStatic] static AdsManager? _instance;
    public static AdsManager? Instance { get => _instance; private set => _instance = value; }

    IInterstitialProvider Provider => provider ??= NoInterstitials.Instance;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Provider.Initialize(() => Log.i("AdsManager", "Initialization complete"));
        Provider.RaiseAdEventsOnMainThread = true;
    }

    protected override void OnDestroy()
    {
        interstitial?.Destroy();
        interstitial = null;
        if (Instance == this) Instance = null;
    }

    public void LoadAd(Action<int> callback)
    {
        if (interstitial is not null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        PlatformLog.Info("Loading the interstitial ad.");
        var request = new AdRequest([Keyword]);
        Provider.Load(adUnitIdAndroid, request, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.i("interstitialAd>>>>>>>", "OnAdFailedToLoad " + error?.Message);
                callback(FailedToLoad);
                loadCount++;
                if (loadCount == 1) LoadAd(callback);
                return;
            }
            PlatformLog.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            callback(Loaded);
            interstitial = ad;
            Subscribe(ad, callback);
        });
    }

    public void ShowAd()
    {
        if (interstitial is not null && interstitial.CanShowAd())
        {
            Log.i("Showing interstitial ad.");
            interstitial.Show();
            return;
        }
        string answer = interstitial is null ? "" : interstitial.CanShowAd() ? "True" : "False";
        string line = "Interstitial ad is not ready yet. Try again later." + answer;
        // A player who turned the tips off chose this: the log file keeps the line, the terminal stays quiet.
        if (Provider.TurnedOff) Log.i(line);
        else Log.e(line);
    }

    void Subscribe(IInterstitialAd ad, Action<int> callback)
    {
        ad.OnAdPaid += value => Log.i(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => Log.i("Interstitial ad recorded an impression.");
        ad.OnAdClicked += () => PlatformLog.Info("Interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.i("interstitialAd>>>>>>>", "OnAdOpening");
            callback(Opened);
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.i("Interstitial ad full screen content closed.");
            callback(Closed);
            // Once this object is gone (the scene was left) there is nothing to show the next one in.
            if (this.Exists()) LoadAd(callback);
        };
        ad.OnAdFullScreenContentFailed += error =>
            Log.e("Interstitial ad failed to open full screen content with error : " + error);
    }
}
