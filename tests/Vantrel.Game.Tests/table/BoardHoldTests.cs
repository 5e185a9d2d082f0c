using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Table;

/// <summary>The score board opened in the middle of a deal holds the whole table until it closes.</summary>
public class BoardHoldTests
{
    public static TheoryData<int, bool, bool> Openings => new()
    {
        { 81, false, false }, { 81, true, false }, { 12, false, true }, { 12, true, true }, { 33, true, true }, { 5, true, true },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_board_opened_after_the_humans_card_holds_every_seat_until_it_closes(int seed, bool byKey, bool realComputers)
    {
        var h = HumanInputTests.HumansTurn(seed);
        if (realComputers) h.Seats.onPlayerTurn = GameAIManager.Of(h.World)!.Play;
        var card = h.Seat(0).playerCardManagers.First(c => c.isPlaying);
        card.PlayIt();
        h.World.Step();
        if (byKey)
        {
            h.World.Input.KeyDown(Key.Escape);
            h.World.Step();
            h.World.Input.KeyUp(Key.Escape);
        }
        else ScoreDialog.Instance!.PuseClick();
        Assert.True(ScoreDialog.Instance!.isShown);

        int turns = h.Turns.Count;
        var moves = h.Kingdoms.Game.State.Pile.Count;
        var taken = Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray();
        h.World.Run(30, TableHarness.Frame);
        Assert.Equal(turns, h.Turns.Count);
        Assert.Equal(moves, h.Kingdoms.Game.State.Pile.Count);
        Assert.Equal(taken, Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray());

        ScoreDialog.Instance.PuseClick();
        h.World.Run(10, TableHarness.Frame);
        var after = Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray();
        Assert.True(h.Turns.Count > turns || !after.SequenceEqual(taken), "the table goes on once the board closes");
        Assert.Empty(h.Faults);
    }
}
