using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>
/// The desktop's interstitials: our own full-screen card with a tip about playing Trix. With the "tips" setting
/// off every load fails, so nothing is shown. The tip is chosen by a random source of its own, never the game's.
/// </summary>
public sealed class HouseInterstitialProvider : IInterstitialProvider
{
    readonly World _world;
    readonly ServiceTexts _texts;
    readonly Random _random;
    int _lastTip = -1;

    public HouseInterstitialProvider(World world, ServiceTexts texts, Random? random = null)
    {
        _world = world;
        _texts = texts;
        _random = random ?? new Random();
    }

    /// <summary>Everything here already happens on the main thread; the switch is kept for the caller's sake.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public bool TurnedOff => !ServiceSettings.TipsOn(_world.Prefs);

    public void Initialize(Action onComplete) => onComplete();

    public void Load(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        if (!ServiceSettings.TipsOn(_world.Prefs))
        {
            completion(null, new AdError("tips are turned off in the settings"));
            return;
        }
        if (_texts.Tips.Count == 0)
        {
            completion(null, new AdError("no tips in the texts file"));
            return;
        }
        completion(new HouseInterstitial(_world, _texts, NextTip()), null);
    }

    /// <summary>A tip at random, never the one shown just before.</summary>
    int NextTip()
    {
        int count = _texts.Tips.Count;
        int index = _random.Next(count);
        if (count > 1 && index == _lastTip) index = (index + 1 + _random.Next(count - 1)) % count;
        _lastTip = index;
        return index;
    }
}
