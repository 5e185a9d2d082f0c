/*
 * Checks the dialog that shows the last completed trick, opened by tapping the human's collected
 * pile or by calling Show directly. AfterHumansFirstTrick plays real deals until seat 0 owns a
 * pile, and TapPile turns that pile's world position into a pointer press. The expected pictures
 * come from the table's or the harness's own record of play, so their order is checked as well as
 * their content.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Board;

public sealed class LastTrickTests
{
    /// <summary>A real deal played until the human has taken a trick, so the pile is on the table.</summary>
    static TableHarness AfterHumansFirstTrick()
    {
        // Who wins a trick depends on the seed, so seeds 1 to 39 are tried until one gives seat 0
        // a pile within the 300 limit.
        for (int seed = 1; seed < 40; seed++)
        {
            var h = new TableHarness(seed);
            h.StartDeal(K.Ltoosh);
            // Waiting for animatingCards to reach 0 with four cards in lastPlayed stops the deal
            // between tricks, not in the middle of one.
            bool taken = h.World.RunUntil(() => h.Seat(0).cardsCollected.activeSelf && h.Table.animatingCards == 0
                && h.Table.lastPlayed.Count == 4 && h.Seat(0).cardsCollected.transform.childCount > 0, 300, TableHarness.Frame);
            if (taken) return h;
        }
        throw new InvalidOperationException("no seed lets the human take a trick");
    }

    static void TapPile(TableHarness h)
    {
        var pile = h.Seat(0).cardsCollected.transform.position;
        var p = Camera.MainOf(h.World)!.WorldToScreenPoint(pile);
        var screen = new System.Numerics.Vector2(p.X, p.Y);
        h.World.Input.PointerDown(screen);
        // Press and release get a step each, so the world sees them in separate frames.
        h.World.Step();
        h.World.Input.PointerUp(screen);
        h.World.Step();
    }

    [Fact]
    public void Tapping_the_humans_pile_shows_the_last_trick_in_playing_order_and_the_close_button_hides_it()
    {
        var h = AfterHumansFirstTrick();
        var view = LastPlayDialog.Instance!;
        Assert.False(view.isShown);
        TapPile(h);
        Assert.True(view.isShown);
        Assert.True(GameManager.Instance!.IsDialogShowen);
        // The last four cards the seats played, as the harness saw them played.
        var expected = h.Turns.TakeLast(4).Select(t => t.Card!.img).ToList();
        Assert.All(expected, Assert.NotNull);
        Assert.Equal(expected, view.images.Select(i => i.sprite));

        h.World.Run(0.6, TableHarness.Frame);
        var close = h.World.Find("closeBtn")!;
        var r = close.GetComponent<UIRect>()!.GetScreenRect();
        h.World.Input.PointerDown(r.center);
        h.World.Step();
        h.World.Input.PointerUp(r.center);
        h.World.Step();
        Assert.False(view.isShown);
        Assert.False(GameManager.Instance!.IsDialogShowen);
    }

    [Fact]
    public void Showing_again_without_hiding_reads_the_trick_anew()
    {
        var h = AfterHumansFirstTrick();
        var view = LastPlayDialog.Instance!;
        view.Show();
        var first = h.Table.lastPlayed.ToList();
        // Reverses the table's own list in place; first is a copy and keeps the old order.
        h.Table.lastPlayed.Reverse();
        view.Show();
        Assert.True(view.isShown);
        // Called as a static method because first.Reverse() would pick the List method, which
        // reverses in place and returns nothing.
        Assert.Equal(Enumerable.Reverse(first).Select(c => c.img), view.images.Select(i => i.sprite));
    }

    [Fact]
    public void Before_any_trick_the_view_shows_empty_slots_instead_of_failing()
    {
        var f = new BoardFixture();
        var view = LastPlayDialog.Instance!;
        view.Show();
        Assert.True(view.isShown);
        // No trick has been played on this fixture, so the slots are expected to be disabled.
        Assert.All(view.images, i => Assert.False(i.enabled));
    }
}
