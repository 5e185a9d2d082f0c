/*
 * Plays a trick contract to its end, moves on to a Trix deal, and checks that the last-trick view
 * opens there with the four cards of the earlier deal's final trick. The same path runs twice,
 * once through the button and once through the L key.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Board;

/// <summary>The last trick can be seen again whenever one was taken: in a Trix deal and before the next deal's first trick.</summary>
public class LastTrickButtonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_Trix_deal_after_a_trick_contract_the_last_trick_opens_by_button_or_L(bool byKey)
    {
        var h = new TableHarness(17);
        var button = h.World.FindObjectsOfType<ShownWhen>().Single(s => s.button.name == "lastTrickBtn").button;
        Assert.False(button.activeInHierarchy);
        h.StartDeal(K.Ltoosh);
        Assert.True(h.RunDeal());
        // Copied before the next deal begins, so later changes to the table's list cannot alter
        // what the view is compared with.
        var last = h.Table.lastPlayed.ToList();
        Assert.Equal(4, last.Count);

        // The chooser is replaced before the board is closed, because the wait below ends only in
        // a Trix deal that already has cards on its table.
        h.Kingdoms.chooseKingdom = (_, _) => K.Trix;
        h.DealOver = false;
        ScoreDialog.Instance!.PuseClick();
        Assert.True(h.World.RunUntil(() => h.Kingdoms.currentKingdomType == K.Trix && h.Table.cardDeck.Count() > 0, 120, TableHarness.Frame));
        h.World.Run(0.2, TableHarness.Frame);
        Assert.True(button.activeInHierarchy);
        if (byKey)
        {
            h.World.Input.KeyDown(Key.L);
            h.World.Step();
            h.World.Input.KeyUp(Key.L);
        }
        else button.GetComponent<Button>()!.onClick.Invoke();
        h.World.Run(0.6, TableHarness.Frame);
        var view = LastPlayDialog.Instance!;
        Assert.True(view.isShown);
        Assert.Equal(last.Select(c => c.img), view.images.Select(i => i.sprite));
        // Played first at the right.
        var x = view.images.Select(i => i.GetComponent<UIRect>()!.GetScreenRect().x).ToList();
        Assert.Equal(x.OrderByDescending(v => v), x);
    }
}
