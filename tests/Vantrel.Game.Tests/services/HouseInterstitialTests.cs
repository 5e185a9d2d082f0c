/*
 * Checks when the score board shows an advert and how the house interstitial, a tip with cards,
 * opens, closes and is followed by another. Table builds the real table scene with a fake or the
 * house provider. Most tests then show the board with a callback, which marks the end of a deal,
 * and run past the half-second delay. The last two tests look at the tips and the provider alone,
 * without a board.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Tests.Board;

namespace Vantrel.Game.Tests.Services;

/// <summary>The score board's advert hooks and the house interstitial, on the real table scene.</summary>
public sealed class HouseInterstitialTests
{
    static BoardFixture Table(IInterstitialProvider? provider = null, bool tips = true) => new(registerScenes: w =>
    {
        // The setting and the provider must be in place before Prepare. The fixed seed makes the
        // choice of tips repeatable.
        if (!tips) w.Prefs.SetString(ServiceSettings.TipsKey, ServiceSettings.OFF);
        GameServices.Use(w, new GameServices { Ads = provider ?? new HouseInterstitialProvider(w, ServiceTexts.Current, new Random(3)) });
        SceneServices.Prepare(w);
    });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_board_preloads_at_start_and_shows_half_a_second_after_a_deal_only(bool afterDeal, int shows)
    {
        var provider = new FakeProvider();
        var f = Table(provider);
        Assert.Single(provider.Loads);

        f.Board.Show(afterDeal ? () => { } : null);
        // No show at 0.45 s and one by 0.55 s bracket the delay. A null callback means the board
        // was merely opened, so no advert follows.
        f.Run(0.45);
        Assert.Equal(0, provider.Ads[0].Shows);
        f.Run(0.1);
        Assert.Equal(shows, provider.Ads[0].Shows);
    }

    [Fact]
    public void With_tips_off_the_load_fails_twice_and_nothing_is_shown()
    {
        using var log = PlatformLog.Capture();
        var f = Table(tips: false);
        f.Board.Show(() => { });
        f.Run(1.0);

        // One line comes from the first load and one from its single retry.
        Assert.Equal(2, log.Messages.Count(m => m.Contains("OnAdFailedToLoad tips are turned off", StringComparison.Ordinal)));
        Assert.Equal(2, AdsManager.Instance!.loadCount);
        // With tips turned off, the not-ready line is expected as information rather than as an
        // error.
        Assert.Contains(log.MessagesAt(LogLevel.Info), m => m.StartsWith("Interstitial ad is not ready yet. Try again later.", StringComparison.Ordinal));
        Assert.DoesNotContain(log.MessagesAt(LogLevel.Error), m => m.Contains("not ready", StringComparison.Ordinal));
        Assert.Null(f.World.FindObjectOfType<HouseInterstitialView>());
    }

    public static TheoryData<string> Closers => new() { "escape", "veil", "button", "board" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_tip_goes_when_the_player_wants_and_the_next_one_is_ready(string closer)
    {
        var f = Table();
        f.Board.Show(() => { });
        f.Run(0.6);
        // Kept before closing, because closing puts the next tip in the manager's place for it.
        var shown = (HouseInterstitial)AdsManager.Instance!.interstitial!;
        var view = f.World.FindObjectOfType<HouseInterstitialView>()!;
        Assert.NotNull(view);
        Assert.Equal(ArabicWrap.Shape(shown.Tip.Text, HouseInterstitialBuilder.TipWidth, HouseInterstitialBuilder.TipFontSize, f.World.TextMeasurer),
            view.tipText.text);

        switch (closer)
        {
            case "escape":
                // The key has to be down during a step for the press to be noticed.
                f.World.Input.KeyDown(Key.Escape);
                f.World.Step();
                f.World.Input.KeyUp(Key.Escape);
                break;
            case "veil":
                // Far from the card, over where the board's own buttons would be.
                f.Tap(new Vector2(f.World.Input.ScreenWidth - 6, f.World.Input.ScreenHeight / 2f));
                break;
            case "button":
                f.Click(f.World.Find("tipClose")!);
                break;
            // Hiding the board must take the tip with it, which is the one case where the board
            // ends up closed too.
            case "board":
                f.Board.Hide();
                break;
        }
        f.Run(0.1);

        Assert.False(view.IsOpen);
        Assert.Null(f.World.FindObjectOfType<HouseInterstitialView>());
        // Closing the tip is not closing the board: only the board's own button goes on with the game.
        Assert.Equal(closer != "board", f.Board.isShown);
        var next = (HouseInterstitial)AdsManager.Instance!.interstitial!;
        Assert.NotSame(shown, next);
        Assert.True(next.CanShowAd());
        Assert.NotEqual(shown.TipIndex, next.TipIndex);
    }

    [Fact]
    public void Leaving_the_scene_under_a_tip_takes_it_away_without_a_closed_report()
    {
        var f = Table();
        var seen = new List<int>();
        // Replaces the advert loaded at start, so that the statuses of the tip about to be shown
        // reach this list.
        AdsManager.Instance!.LoadAd(seen.Add);
        f.Board.Show(() => { });
        f.Run(0.6);
        Assert.NotNull(f.World.FindObjectOfType<HouseInterstitialView>());

        f.World.LoadSceneNow(f.World.SceneIndex(VantrelGame.TableScene));
        f.Run(0.2);

        // A Closed status would mean the old controller had treated the scene change as the player
        // closing the tip.
        Assert.Equal([AdsManager.Loaded, AdsManager.Opened], seen);
        Assert.Null(f.World.FindObjectOfType<HouseInterstitialView>());
        // The new table has its own controller, which has loaded the next tip.
        Assert.NotNull(AdsManager.Instance!.interstitial);
    }

    [Fact]
    public void There_are_at_least_twenty_arabic_tips_each_with_cards_that_exist()
    {
        var tips = ServiceTexts.Current.Tips;
        Assert.True(tips.Count >= 20, tips.Count + " tips");
        Assert.All(tips, tip =>
        {
            // The range covers the basic Arabic letters; one such character is enough to pass.
            Assert.Contains(tip.Text, c => c is >= '\u0621' and <= '\u064A');
            Assert.InRange(tip.Cards.Count, 1, 3);
            Assert.All(tip.Cards, c => Assert.NotNull(CardArt.Face(c)));
        });
        Assert.Equal(tips.Count, tips.Select(t => t.Text).Distinct().Count());
    }

    [Fact]
    public void A_tip_is_never_the_one_just_shown()
    {
        var world = new World(new ManualClock());
        var provider = new HouseInterstitialProvider(world, ServiceTexts.Current, new Random(1));
        // Matches no tip index, so the first draw cannot collide with it.
        int previous = -1;
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            HouseInterstitial? ad = null;
            // The provider answers before Load returns, so ad is set by the next line. Nothing is
            // shown: the rule holds between loads.
            provider.Load("unit", new AdRequest(["card"]), (a, _) => ad = (HouseInterstitial?)a);
            Assert.NotEqual(previous, ad!.TipIndex);
            previous = ad.TipIndex;
            seen.Add(previous);
        }
        // The 300 draws must also reach every tip, so a provider that alternated between a few
        // would fail.
        Assert.Equal(ServiceTexts.Current.Tips.Count, seen.Count);
    }
}
