/*
 * Tests CardTurnOver on the cards of a DrawRow by watching how wide each face appears on screen. A
 * turn folds one face until it has no width, then swaps the faces and unfolds the other. The
 * isActive flag covers the first half of that, not the waiting time before it or the unfolding
 * after it. Calls made while a turn runs must be dropped.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Draw;

/// <summary>The user-interface turn-over on a card of the draw: its two halves, its pace, and the calls it drops.</summary>
public class CardTurnOverTests
{
    /// <summary>
    /// A hidden face counts as width 0, so folded away and switched off read alike.
    /// </summary>
    static float Width(UIImage face) => face.gameObject.activeInHierarchy ? face.GetComponent<UIRect>()!.GetScreenRect().width : 0f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Face_up_waits_the_paced_delay_then_folds_the_back_and_unfolds_the_front(float speed)
    {
        var t = new DrawRow();
        GameAssets.Instance!.speedFactor = speed;
        var turn = t.Card(0).cardTurnOver!;
        var front = turn.mFront!;
        var back = turn.mBack!;
        float full = Width(back);
        Assert.True(full > 50f);
        Assert.Equal(0f, Width(front), 1);

        turn.StartFront(0.4f);
        // The delay scales with speedFactor: at 0.5 it is 0.2 seconds. The check comes 0.05 before
        // it ends, when nothing may have moved.
        t.Run(0.4 * speed - 0.05);
        Assert.False(turn.isActive);
        Assert.Equal(full, Width(back), 1);

        // Lands 0.05 seconds past the delay plus half of mTime, so the back is partly folded.
        // mTime itself is not scaled.
        t.Run(0.1 + turn.mTime / 2);
        Assert.True(turn.isActive);
        Assert.InRange(Width(back), 1f, full - 1f);

        t.Run(turn.mTime / 2 + 0.05);
        // The flag falls as the front starts to turn in; the back is hidden.
        Assert.False(turn.isActive);
        Assert.False(back.gameObject.activeSelf);
        Assert.InRange(Width(front), 0f, full - 1f);

        t.Run(turn.mTime);
        Assert.Equal(full, Width(front), 1);
        Assert.Equal(Vector3.Zero, front.transform.localEulerAngles);
    }

    [Fact]
    public void Start_front_while_a_turn_over_runs_is_dropped_even_when_its_delay_ends_after()
    {
        var t = new DrawRow();
        var turn = t.Card(1).cardTurnOver!;
        int starts = 0;
        bool was = false;
        turn.StartFront(0f);
        t.Step();
        Assert.True(turn.isActive);
        turn.StartFront(1.0f);
        // Neither this call nor the delayed one above may start a turn, now or later.
        turn.StartBack();
        for (int i = 0; i < 90; i++)
        {
            // Counts each change from false to true. The turn already running is counted on the
            // first pass, so a total of 1 means no other began.
            if (turn.isActive && !was) starts++;
            was = turn.isActive;
            t.Step();
        }
        Assert.Equal(1, starts);
        Assert.False(turn.mBack!.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, turn.mFront!.transform.localEulerAngles);
    }

    [Fact]
    public void Face_down_shows_the_back_again()
    {
        var t = new DrawRow();
        var turn = t.Card(2).cardTurnOver!;
        turn.StartFront(0f);
        t.Run(1.0);
        float full = Width(turn.mFront!);

        turn.StartBack();
        // Without a delay argument the turn starts within the call, before any frame has run.
        Assert.True(turn.isActive);
        Assert.True(turn.mBack!.gameObject.activeSelf);
        t.Run(1.0);
        Assert.False(turn.isActive);
        Assert.Equal(full, Width(turn.mBack), 1);
        Assert.Equal(0f, Width(turn.mFront!), 1);
    }
}
