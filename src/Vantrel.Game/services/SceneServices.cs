using Vantrel.Engine;

namespace Vantrel.Game.Services;

/// <summary>
/// Puts the service objects into the scenes as they load: the analytics and notification start-up into the
/// run's first scene, and the advert controller into every scene with a score board.
/// </summary>
public static class SceneServices
{
    /// <summary>Watches the world's scene loads; call once, before the first scene loads.</summary>
    public static void Prepare(World world)
    {
        bool first = true;
        world.SceneLoaded += w =>
        {
            // The first scene starts the services. When the menu scene comes first, it adds this itself instead.
            if (first && w.FindObjectOfType<AnalyticsInit>() is null) AnalyticsInit.AddTo(w);
            first = false;
            if (w.FindObjectOfType<ScoreDialog>() is not null && w.FindObjectOfType<AdsManager>() is null) AddAds(w);
        };
    }

    public static AdsManager AddAds(World world)
    {
        world.MakeCurrent();
        var ads = new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads.adUnitIdAndroid = ServiceSettings.AdUnitAndroid(world.Prefs);
        ads.adUnitIdIOS = ServiceSettings.AdUnitIOS(world.Prefs);
        ads.provider = GameServices.Of(world).Ads;
        return ads;
    }
}
