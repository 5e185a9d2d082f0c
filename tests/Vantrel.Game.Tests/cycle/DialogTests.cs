/*
 * Tests the mode and contract dialogs by tapping their buttons and by calling their show and hide
 * methods. A dialog rests at height 0 when open and at HiddenRise when away, so its position tells
 * whether it has arrived or left. A button's collider tells whether it can be pressed, and its
 * colour whether it is dimmed. Waits of 0.6 seconds or more give a slide time to finish before
 * positions are compared. The last test covers seating instead and builds its own world.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Cycle;

/// <summary>The selection dialogs on the real table, pressed through the pointer.</summary>
public class DialogTests
{
    const float Parked = DialogsSlide.HiddenRise;

    [Fact]
    public void The_mode_dialog_slides_in_and_a_second_tap_while_it_leaves_starts_nothing()
    {
        var t = new DialogTable(7);
        var dialog = t.UI.selectGameDialog.transform;
        // Nothing has run yet, so the dialog must start out parked and not pop up in place.
        Assert.Equal(Parked, dialog.position.Y);
        t.Run(1.0);
        Assert.Equal(0f, dialog.position.Y, 3);

        var kingdoms = dialog.Find("ModeKingdoms")!.gameObject;
        t.Tap(kingdoms);
        // The three taps take 0.2 seconds together, so the later two land while the dialog is
        // still leaving.
        t.Tap(kingdoms);
        t.Tap(dialog.Find("ModeComplex")!.gameObject);

        Assert.Equal(1, t.GamesStarted);
        Assert.Equal(G.Kingdoms, t.Kingdoms.currentGameType);
        t.Run(0.6);
        Assert.Equal(Parked, dialog.position.Y, 3);
    }

    [Fact]
    public void The_human_owner_picks_by_pointer_once_and_finds_the_played_contract_dimmed_and_inert_next_time()
    {
        // Seed 5 deals the seven of hearts to the human, who then owns the first kingdom.
        var t = new DialogTable(5);
        var kingdoms = t.Kingdoms;
        var ui = t.UI;
        // The human plays by hand only for the choice; the computer plays its cards in between.
        kingdoms.KingdomSet += _ => t.Driver.autoPlay = true;
        kingdoms.DealFinished += () => t.Driver.autoPlay = false;
        t.Run(1.0);
        t.Tap(ui.selectGameDialog.transform.Find("ModeKingdoms")!.gameObject);

        var dialog = ui.selectKingdomDialog;
        Assert.True(t.RunUntil(() => dialog.transform.position.Y < 0.01f), "the contract dialog did not come");
        // The wait above ends just short of height 0; this lets the slide come to rest before any
        // button is tapped.
        t.Run(0.6);
        Assert.Equal(0, kingdoms.currentKingdom!.SeatIndex);
        foreach (var k in KingdomManager.KingdomsOf(G.Kingdoms))
            Assert.True(t.Button(dialog, k).GetComponent<BoxCollider2D>()!.enabled);

        var queens = t.Button(dialog, K.Queens);
        t.Tap(queens);
        // The second tap must add neither a second entry to the played list nor a second score
        // row, as the next checks show.
        t.Tap(queens);
        Assert.Equal(K.Queens, kingdoms.currentKingdomType);
        Assert.Equal([K.Queens], kingdoms.currentKingdom.playedKingdoms);
        Assert.Single(ScoreHelper.get().mScores[kingdoms.currentKingdom.player!]);

        // The deal is played out; closing the board brings the next deal and the dialog again.
        Assert.True(t.RunUntil(() => ScoreDialog.Instance!.isShown, 600), "the deal did not end");
        ScoreDialog.Instance!.PuseClick();
        // Both conditions are needed: the old contract must be cleared and the dialog must be back
        // for the next choice.
        Assert.True(t.RunUntil(() => kingdoms.currentKingdomType == K.None && dialog.transform.position.Y < 0.01f, 120));
        t.Run(0.6);
        // The same button object as before, now showing its state for the second choice.
        var box = queens.GetComponent<BoxCollider2D>()!;
        Assert.False(box.enabled);
        Assert.Equal(dialog.dimmed, queens.GetComponent<SpriteRenderer>()!.color);
        Assert.True(queens.transform.Find("played")!.gameObject.activeSelf);

        // A tap on the inert button sets no contract and does not send the dialog away either.
        t.Tap(queens);
        Assert.Equal(K.None, kingdoms.currentKingdomType);
        Assert.Equal(0f, dialog.transform.position.Y, 3);

        t.Tap(t.Button(dialog, K.Trix));
        Assert.Equal(K.Trix, kingdoms.currentKingdomType);
        Assert.Equal([K.Queens, K.Trix], kingdoms.currentKingdom.playedKingdoms);
    }

    /// <summary>
    /// Each row gives the mode, the contracts already played and those that must stay live;
    /// together the two lists cover the whole mode.
    /// </summary>
    public static TheoryData<G, K[], K[]> Markings => new()
    {
        { G.Kingdoms, [K.Trix, K.Queens], [K.KingOfHearts, K.Diamonds, K.Ltoosh] },
        { G.Kingdoms, [], [K.Trix, K.KingOfHearts, K.Queens, K.Diamonds, K.Ltoosh] },
        { G.Complex, [K.Complex], [K.Trix] },
    };

    [Theory]
    [MemberData(nameof(Markings))]
    public void Every_showing_marks_the_played_contracts_dimmed_and_the_others_live(G mode, K[] played, K[] live)
    {
        var t = new DialogTable(8);
        t.Run(0.1);
        var dialog = mode == G.Complex ? t.UI.selectComTypeDialog : t.UI.selectKingdomDialog;
        // A previous owner's marks must not carry over.
        dialog.Show([.. KingdomManager.KingdomsOf(mode)]);
        // The two modes have separate dialogs, each with its own method for showing it.
        if (mode == G.Complex) t.UI.ShowSelecComtKingdom([.. played]); else t.UI.ShowSelectKingdom([.. played]);
        foreach (var k in KingdomManager.KingdomsOf(mode))
        {
            var button = t.Button(dialog, k);
            bool isLive = live.Contains(k);
            Assert.Equal(isLive, button.GetComponent<BoxCollider2D>()!.enabled);
            Assert.Equal(isLive ? Color.white : dialog.dimmed, button.GetComponent<SpriteRenderer>()!.color);
        }
    }

    [Fact]
    public void Hiding_a_dialog_still_sliding_in_sends_it_15_units_above_where_it_is()
    {
        var t = new DialogTable(9);
        t.Run(0.1);
        var dialog = t.UI.selectComTypeDialog;
        dialog.Show([]);
        // Long enough to leave the parked height and too short to arrive, which the range check
        // confirms.
        t.Run(0.2);
        float y = dialog.transform.position.Y;
        Assert.InRange(y, 0.01f, Parked - 0.01f);
        dialog.Hide();
        t.Run(0.6);
        // The rise is added to the height at the moment of hiding: a dialog caught at 4 ends at 4
        // + Parked, not at Parked.
        Assert.Equal(y + Parked, dialog.transform.position.Y, 3);
        Assert.Equal(0f, dialog.transform.position.X);
    }

    [Fact]
    public void With_four_characters_the_computer_seats_get_the_three_the_human_did_not_choose()
    {
        // Several seeds give different random orders, and the rule must hold for each of them.
        for (int seed = 1; seed <= 6; seed++)
        {
            ScoreHelper.Clear();
            var world = new World(new ManualClock()) { Random = new GameRandom(seed) };
            world.MakeCurrent();
            var cast = new List<Player> { new("A"), new("B"), new("C"), new("D") };
            // The cast and the choice are set before the scene is built and the first step runs.
            GameAssets.Instance!.AllPlayers = cast;
            GameAssets.Instance.selectedPlayer = 2;
            var scene = TableSceneBuilder.Create(world, new TableSceneBuilder.Options());
            world.Step();
            // The chosen index 2 is character C, who must sit at the human's seat 0.
            Assert.Same(cast[2], scene.Seat(0).player);
            // Sorted, because which computer seat gets which character may differ by seed.
            var others = Enumerable.Range(1, 3).Select(i => scene.Seat(i).player!.CharName).Order();
            Assert.Equal(["A", "B", "D"], others);
        }
    }
}
