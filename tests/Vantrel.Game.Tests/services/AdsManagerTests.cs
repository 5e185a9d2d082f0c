/*
 * Checks how AdsManager loads, retries, shows and replaces an interstitial, using a scripted
 * FakeProvider. Make installs the provider, adds the manager and steps the world once; the tests
 * then call LoadAd or ShowAd and compare the statuses passed to the callback. FakeProvider answers
 * inside Load, so the statuses are complete as soon as LoadAd returns. Log capture starts after
 * the setup where the exact lines matter, which keeps the lines of the first load out of the
 * comparison.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Services;

public sealed class AdsManagerTests
{
    static (World World, AdsManager Ads) Make(IInterstitialProvider provider)
    {
        var world = new World(new ManualClock());
        // The provider must be in place before the manager starts, because the step below
        // initialises it.
        GameServices.Use(world, new GameServices { Ads = provider });
        var ads = SceneServices.AddAds(world);
        world.Step();
        return (world, ads);
    }

    /// <summary>Each load's outcome in turn, the statuses the callback sees, and how many loads were asked for.</summary>
    public static TheoryData<bool[], int[], int> LoadSequences => new()
    {
        { [true], [AdsManager.Loaded], 1 },
        { [false, true], [AdsManager.FailedToLoad, AdsManager.Loaded], 2 },
        // The first failure is retried once; the second is not.
        { [false, false], [AdsManager.FailedToLoad, AdsManager.FailedToLoad], 2 },
    };

    /// <summary>
    /// For the outcomes false, true the callback sees a failure and then a success from one LoadAd
    /// call, and the provider sees two loads.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadSequences))]
    public void A_load_reports_its_outcome_and_only_the_first_failure_is_retried(bool[] outcomes, int[] statuses, int loads)
    {
        var provider = new FakeProvider(outcomes);
        var (_, ads) = Make(provider);
        var seen = new List<int>();
        ads.LoadAd(seen.Add);

        Assert.Equal(statuses, seen);
        Assert.Equal(loads, provider.Loads.Count);
        Assert.All(provider.Loads, l =>
        {
            Assert.Equal(ServiceSettings.DefaultAdUnitAndroid, l.Unit);
            Assert.Equal(["card"], l.Keywords);
        });
        // loadCount counts failures, not loads: a single successful load leaves it at 0.
        Assert.Equal(seen.Count(s => s == AdsManager.FailedToLoad), ads.loadCount);
        Assert.Equal(seen[^1] == AdsManager.Loaded, ads.interstitial is not null);
    }

    [Fact]
    public void After_the_retry_is_spent_a_later_failure_is_not_retried()
    {
        // The first call uses up false and its retry true; the second call gets the last false. A
        // success in between does not restore the retry, so loadCount ends at 2 after three loads.
        var provider = new FakeProvider(false, true, false);
        var (_, ads) = Make(provider);
        var seen = new List<int>();
        ads.LoadAd(seen.Add);
        ads.LoadAd(seen.Add);

        Assert.Equal([AdsManager.FailedToLoad, AdsManager.Loaded, AdsManager.FailedToLoad], seen);
        Assert.Equal(3, provider.Loads.Count);
        Assert.Equal(2, ads.loadCount);
        // The advert of the second load was destroyed by the third.
        Assert.True(provider.Ads[0].Destroyed);
        // The third load failed after the old advert was given up, so nothing is held.
        Assert.Null(ads.interstitial);
    }

    [Fact]
    public void Showing_opens_the_advert_and_closing_it_loads_the_next()
    {
        var provider = new FakeProvider();
        var (_, ads) = Make(provider);
        var seen = new List<int>();
        ads.LoadAd(seen.Add);
        using var log = PlatformLog.Capture();
        ads.ShowAd();
        var first = provider.Ads[0];
        // Show has already raised the opened and impression events; these calls raise the rest in
        // the order the log below expects.
        first.Pay();
        first.Click();
        first.Close();

        // The callback given to the first LoadAd also receives the status of the load that closing
        // starts.
        Assert.Equal([AdsManager.Loaded, AdsManager.Opened, AdsManager.Closed, AdsManager.Loaded], seen);
        Assert.Equal(1, first.Shows);
        Assert.True(first.Destroyed);
        Assert.Same(provider.Ads[1], ads.interstitial);
        Assert.Equal(
        [
            "Showing interstitial ad. => ",
            "interstitialAd>>>>>>> => OnAdOpening => ",
            "Interstitial ad recorded an impression. => ",
            "Interstitial ad paid 120 EUR. => ",
            "Interstitial ad was clicked.",
            "Interstitial ad full screen content closed. => ",
            "Loading the interstitial ad.",
            "Interstitial ad loaded with response : fake",
        ], log.Messages);
    }

    [Fact]
    public void A_failure_to_open_is_logged_and_reports_nothing_nor_loads_again()
    {
        var provider = new FakeProvider();
        var (_, ads) = Make(provider);
        var seen = new List<int>();
        ads.LoadAd(seen.Add);
        using var log = PlatformLog.Capture();
        // ShowAd is not called, so this also proves that the manager listens for the failure from
        // the moment the advert is loaded.
        provider.Ads[0].FailToOpen();

        Assert.Equal([AdsManager.Loaded], seen);
        Assert.Single(provider.Loads);
        Assert.Equal(["Interstitial ad failed to open full screen content with error : no screen | "], log.MessagesAt(LogLevel.Error));
    }

    /// <summary>Whether an advert is held and whether it says it can be shown, and the line written.</summary>
    public static TheoryData<bool, bool, string> NotReady => new()
    {
        { false, false, "Interstitial ad is not ready yet. Try again later. | " },
        { true, false, "Interstitial ad is not ready yet. Try again later.False | " },
    };

    [Theory]
    [MemberData(nameof(NotReady))]
    public void Showing_when_not_ready_writes_the_error_line_and_shows_nothing(bool held, bool ready, string line)
    {
        var provider = new FakeProvider();
        var (_, ads) = Make(provider);
        if (held) ads.LoadAd(_ => { });
        // Readiness is changed after the load, so the advert is accepted first and refuses only
        // when it is to be shown.
        if (held) provider.Ads[0].Ready = ready;
        using var log = PlatformLog.Capture();
        ads.ShowAd();

        Assert.Equal([line], log.MessagesAt(LogLevel.Error));
        Assert.All(provider.Ads, a => Assert.Equal(0, a.Shows));
    }

    [Fact]
    public void Start_initialises_the_provider_with_events_on_the_main_thread()
    {
        var provider = new FakeProvider();
        var world = new World(new ManualClock());
        GameServices.Use(world, new GameServices { Ads = provider });
        SceneServices.AddAds(world);
        // Capture starts before the step because the completion line is written during it, which
        // is why Make is not used here.
        using var log = PlatformLog.Capture();
        world.Step();

        Assert.True(provider.Initialized);
        Assert.True(provider.RaiseAdEventsOnMainThread);
        Assert.Contains("AdsManager => Initialization complete => ", log.Messages);
    }
}
