/*
 * Runs the full table scene on a manual clock and checks how the first dealer is found, with the
 * dealer draw in place and without it. Table builds a seeded scene; the tests then let time pass
 * with world.Run or RunUntil in steps of DialogTable.Frame and read the kingdoms object, the draw
 * and the seats. Taps go through UiPointer, which calls Step between press and release so that the
 * clock and the world move on together.
 */
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Tests.Cycle;
using G = Vantrel.Game.Table.KingdomManager.GameType;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Draw;

/// <summary>The first deal started by the dealer draw on the real table scene, driven through the pointer.</summary>
public class DrawTableTests
{
    static TableScene Table(int seed, bool dealerDraw, out World world)
    {
        ScoreHelper.Clear();
        world = new World(new ManualClock()) { Random = new GameRandom(seed) };
        world.MakeCurrent();
        GameAssets.Instance!.speedFactor = 0.5f;
        var scene = TableSceneBuilder.Create(world, new TableSceneBuilder.Options { DealerDraw = dealerDraw });
        // The world's Random and the kingdoms object each take a seed, so both are set to make a
        // run repeatable.
        scene.Kingdoms.seed = seed;
        return scene;
    }

    static void Step(World world)
    {
        ((ManualClock)world.Clock).Advance(DialogTable.Frame);
        world.Step();
    }

    static void TapSprite(World world, GameObject target)
    {
        // The mode button is a world object, so its position is projected through the main camera;
        // only X and Y matter to the pointer.
        var p = Camera.MainOf(world)!.WorldToScreenPoint(target.transform.position);
        UiPointer.Tap(world, new System.Numerics.Vector2(p.X, p.Y), () => Step(world));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    public void Choosing_the_mode_shows_the_draw_and_the_tapped_card_starts_the_only_first_deal(int seed, int tap)
    {
        var scene = Table(seed, dealerDraw: true, out var world);
        var kingdoms = scene.Kingdoms;
        var draw = scene.DealerDraw!;
        int games = 0;
        kingdoms.GameTypeSet += _ => games++;
        world.Run(1.0, DialogTable.Frame);
        TapSprite(world, UIManager.Instance!.selectGameDialog.transform.Find("ModeKingdoms")!.gameObject);
        Assert.Equal(G.Kingdoms, kingdoms.currentGameType);
        Assert.Equal(1, games);

        // No random dealer: nothing is dealt until a card of the draw is tapped.
        world.Run(2.0, DialogTable.Frame);
        Assert.True(draw.isShown);
        // -1 is the value before any dealer is set, so a dealer drawn behind the panel would show
        // here.
        Assert.Equal(-1, kingdoms.lastDealer);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0, scene.Seat(i).cardDeck.Count()));

        var chosen = new List<int>();
        draw.DealerChosen += chosen.Add;
        var card = draw.Cards[tap];
        UiPointer.Tap(world, card.GetComponent<UIRect>()!, () => Step(world));
        Assert.True(card.clicked);
        int[]? hands = null;
        bool ownerHasSevenOfHearts = false;
        kingdoms.chooseKingdom = (_, open) => open[0];
        kingdoms.KingdomSet += _ =>
        {
            // Counted inside the event, because cards played later would make the hands smaller;
            // filling hands also ends the RunUntil below.
            hands = Enumerable.Range(0, 4).Select(i => scene.Seat(i).cardDeck.Count()).ToArray();
            ownerHasSevenOfHearts = kingdoms.currentKingdom!.cardDeck.getSortedCards().Any(c => c.cardName == "H7");
        };
        Assert.True(world.RunUntil(() => hands is not null, 30, DialogTable.Frame), "the first deal did not land");
        Assert.All(hands!, n => Assert.Equal(Kingdom.COUNT, n));

        int dealer = Assert.Single(chosen);
        Assert.Equal(dealer, kingdoms.lastDealer);
        var values = draw.Cards.Select(c => c.selectedCard!.cardValue).ToList();
        // IndexOf finds the first of equal values: with 9, 14, 14, 3 it gives 1, so a tap on card
        // 2 ties for highest and still leaves the deal to another seat.
        bool humanFirstHighest = values.IndexOf(values.Max()) == tap;
        if (humanFirstHighest) Assert.Equal(0, dealer); else Assert.InRange(dealer, 1, 3);

        // The deal goes on as any first deal: the holder of the seven of hearts owns the kingdom.
        Assert.True(ownerHasSevenOfHearts);
        Assert.False(draw.slide.IsIn);
    }

    [Fact]
    public void With_autoplay_the_draw_taps_a_card_itself_and_play_starts()
    {
        var scene = Table(5, dealerDraw: true, out var world);
        world.FindObjectOfType<GameAIManager>()!.autoPlay = true;
        // The preset takes the place of a tap in the mode dialog, so no input is sent in this
        // test.
        scene.Kingdoms.presetGameType = G.Complex;
        Assert.True(world.RunUntil(() => scene.Kingdoms.currentKingdomType != K.None, 30, DialogTable.Frame), "no contract was installed");
        var draw = scene.DealerDraw!;
        Assert.InRange(draw.dealer, 0, 3);
        Assert.Equal(draw.dealer, scene.Kingdoms.lastDealer);
        Assert.All(draw.Cards, c => Assert.True(c.clicked));
    }

    [Fact]
    public void Without_the_option_there_is_no_draw_and_the_mode_deals_at_once()
    {
        var scene = Table(3, dealerDraw: false, out var world);
        Assert.Null(scene.DealerDraw);
        Assert.Null(world.Find("DealerDrawCanvas"));
        world.Run(1.0, DialogTable.Frame);
        scene.Kingdoms.SetGameType(G.Kingdoms);
        // No frame runs after SetGameType, so the dealer must be set within that call.
        Assert.InRange(scene.Kingdoms.lastDealer, 0, 3);
    }
}
