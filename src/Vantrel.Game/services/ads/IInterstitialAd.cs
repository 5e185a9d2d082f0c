namespace Vantrel.Game.Services.Ads;

/// <summary>One loaded full-screen advert: shown at most once, then destroyed by its owner.</summary>
public interface IInterstitialAd
{
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;

    bool CanShowAd();

    void Show();

    void Destroy();

    /// <summary>A short description of where the advert came from, for the log.</summary>
    string GetResponseInfo();
}
