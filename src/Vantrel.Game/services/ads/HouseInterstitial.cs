using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>One house interstitial: a tip, shown once over the current scene until the player closes it.</summary>
public sealed class HouseInterstitial : IInterstitialAd
{
    readonly World _world;
    readonly ServiceTexts _texts;
    bool _shown;
    bool _destroyed;

    public HouseInterstitial(World world, ServiceTexts texts, int tipIndex)
    {
        _world = world;
        _texts = texts;
        TipIndex = tipIndex;
    }

    public int TipIndex { get; }
    public ServiceTexts.Tip Tip => _texts.Tips[TipIndex];

    /// <summary>The card on screen while it is up.</summary>
    public HouseInterstitialView? View { get; private set; }

#pragma warning disable CS0067 // A house card earns nothing and links nowhere.
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdClicked;
#pragma warning restore CS0067
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Once only, while not destroyed, and only while the player still wants tips.</summary>
    public bool CanShowAd() => !_shown && !_destroyed && ServiceSettings.TipsOn(_world.Prefs);

    public void Show()
    {
        if (!CanShowAd())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(_shown ? "this tip has been shown already" : "this tip cannot be shown"));
            return;
        }
        _shown = true;
        View = HouseInterstitialBuilder.Build(_world, Tip, _texts);
        View.Closed += Closed;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    public void Destroy()
    {
        _destroyed = true;
        // Taken down with its owner: the player is not told it closed.
        if (View is { } view)
        {
            view.Closed -= Closed;
            view.Close();
        }
        View = null;
    }

    public string GetResponseInfo() => "house tip " + (TipIndex + 1) + " of " + _texts.Tips.Count;

    void Closed()
    {
        View = null;
        OnAdFullScreenContentClosed?.Invoke();
    }
}
