/*
 * Checks undo by comparing text snapshots of the model. A test brings the table to the human's
 * turn, takes a snapshot, plays or passes, and asks TableUndo for the rewound SavedGame. That game
 * is opened in a second harness, which replays its commands, and the snapshot taken there must
 * equal the first. The count of kept commands serves as the measure of progress throughout, since
 * the human's moves and the computers' answers both add to it.
 */
using Vantrel.Engine;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>Undo takes back the human's last card or pass while its trick or round is on the table, replayed from the seed.</summary>
public class UndoTests
{
    /// <summary>The real computer players answer every seat but the human's from here on.</summary>
    static TableHarness AtHumansTurn(int seed, K contract)
    {
        // HumanByHand makes the scripted chooser return without playing on the human's turn, so
        // the table stays there until the test acts.
        var h = new TableHarness(seed) { HumanByHand = true };
        h.StartDeal(contract);
        Assert.True(h.World.RunUntil(
            () => h.Seats.activePlayer!.isMainPlayer && h.Seats.turnStarted && !h.Table.isDealing && h.Kingdoms.currentKingdomType == contract,
            300, TableHarness.Frame));
        // Swapped only once the human's turn has begun; the moves up to here came from the
        // harness's scripted chooser.
        h.Seats.onPlayerTurn = GameAIManager.Of(h.World)!.Play;
        return h;
    }

    static TableUndo Undo(TableHarness h) => h.World.FindObjectOfType<TableUndo>()!;

    /// <summary>What the model holds: every seat's hand, the cards on the table, whose turn, the stream's place.</summary>
    static string Snapshot(TableHarness h)
    {
        var s = h.Kingdoms.Game.State;
        // The stream's draw count is included so that a replay with equal cards but a different
        // position in the random stream still fails the comparison.
        return string.Join("|", Enumerable.Range(0, 4).Select(i => s.Hand(i).ToString())) + "|" + s.Pile.ToString() + "|" + s.Turn + "|" + h.Kingdoms.Game.Stream.Draws;
    }

    static TableHarness Reopened(SavedGame rewound)
    {
        var h = new TableHarness(rewound.Seed, resume: rewound) { HumanByHand = true };
        // The snapshot is only meaningful after the kept commands have been replayed, so this
        // waits for the resumed flag and then gives the table 1.5 seconds more.
        Assert.True(h.World.RunUntil(() => h.Kingdoms.resumed, 10, TableHarness.Frame));
        h.World.Run(1.5, TableHarness.Frame);
        return h;
    }

    [Theory]
    [InlineData(31, 0)]
    [InlineData(31, 1)]
    [InlineData(44, 1)]
    [InlineData(44, 3)]
    [InlineData(58, 3)]
    public void Mid_trick_the_card_and_the_answers_after_it_are_taken_back_and_the_game_replays_to_that_point(int seed, int answers)
    {
        var h = AtHumansTurn(seed, K.Ltoosh);
        // Play a few tricks first, so the card taken back is not the deal's first.
        for (int t = 0; t < 2; t++)
        {
            int taken = h.Table.tricksTaken;
            h.Seat(0).playerCardManagers.First(c => c.isPlaying).PlayIt();
            // A higher trick count alone is not enough: the human must also have a playable card
            // again, or the next First would find nothing to play.
            Assert.True(h.World.RunUntil(() => h.Table.tricksTaken > taken && h.Seat(0).playerCardManagers.Any(c => c.isPlaying), 60, TableHarness.Frame));
        }
        string before = Snapshot(h);
        var kept = h.Kingdoms.keptChoices.Commands.Count;
        // As many answers as the trick holds after the human's card: the last of them completes it, still ungathered.
        answers = Math.Min(answers, 3 - h.Table.cardsOnTable.Count);
        // The cap above keeps the wait reachable: with one card already on the table, a requested
        // 3 becomes 3 - 1 = 2 answers, while on an empty table it stays 3.
        h.Seat(0).playerCardManagers.First(c => c.isPlaying).PlayIt();
        // The 1 is the human's own card. With kept at 10 and two answers, the wait ends at exactly
        // 13 commands.
        Assert.True(h.World.RunUntil(() => h.Kingdoms.keptChoices.Commands.Count == kept + 1 + answers, 30, TableHarness.Frame));
        var rewound = Undo(h).Rewound();
        Assert.NotNull(rewound);
        // The human's card and every answer after it are gone, so the count is back where it was
        // before the card.
        Assert.Equal(kept, rewound!.Commands.Count);
        Assert.Equal(1, rewound.Undos);

        var again = Reopened(rewound);
        Assert.Equal(before, Snapshot(again));
        Assert.Equal(1, again.Kingdoms.undos);
        Assert.True(again.Seats.activePlayer!.isMainPlayer);
    }

    [Fact]
    public void The_computers_answer_the_new_choice_as_they_would_have_without_the_undo()
    {
        var h = AtHumansTurn(52, K.Queens);
        var cards = h.Seat(0).playerCardManagers.Where(c => c.isPlaying).ToList();
        // The test needs one card to take back and a different legal one to play instead.
        Assert.True(cards.Count >= 2);
        int kept = h.Kingdoms.keptChoices.Commands.Count;
        cards[0].PlayIt();
        // Waits for the human's card and at least one answer, so the undo has a computer's move to
        // take back as well.
        Assert.True(h.World.RunUntil(() => h.Kingdoms.keptChoices.Commands.Count >= kept + 2, 30, TableHarness.Frame));
        var again = Reopened(Undo(h).Rewound()!);
        again.Seats.onPlayerTurn = GameAIManager.Of(again.World)!.Play;
        // The reopened table has its own card objects, so the second choice is found by name.
        again.Seat(0).playerCardManagers.First(c => c.card.cardName == cards[1].card.cardName).PlayIt();
        Assert.True(again.World.RunUntil(() => again.Kingdoms.keptChoices.Commands.Count >= kept + 4, 30, TableHarness.Frame));

        // The same game without the undo: the second card chosen at once.
        var direct = AtHumansTurn(52, K.Queens);
        direct.Seat(0).playerCardManagers.First(c => c.card.cardName == cards[1].card.cardName).PlayIt();
        Assert.True(direct.World.RunUntil(() => direct.Kingdoms.keptChoices.Commands.Count >= kept + 4, 30, TableHarness.Frame));
        // Either run may have gone past the awaited count, so only the shared length is compared:
        // the kept commands, the human's second choice and the three commands after it.
        Assert.Equal(direct.Kingdoms.keptChoices.Commands.Take(kept + 4), again.Kingdoms.keptChoices.Commands.Take(kept + 4));
    }

    [Fact]
    public void After_the_trick_was_taken_the_card_is_no_longer_taken_back()
    {
        var h = AtHumansTurn(31, K.Ltoosh);
        int taken = h.Table.tricksTaken;
        h.Seat(0).playerCardManagers.First(c => c.isPlaying).PlayIt();
        Assert.True(h.World.RunUntil(() => h.Table.tricksTaken > taken, 30, TableHarness.Frame));
        // UndoPoint gives -1 when there is nothing to take back, and Undo then returns false.
        Assert.Equal(-1, Undo(h).UndoPoint());
        Assert.False(Undo(h).Undo());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_first_card_nothing_before_it_is_taken_and_the_card_itself_is(bool played)
    {
        var h = AtHumansTurn(31, K.Ltoosh);
        string before = Snapshot(h);
        bool humanPlayedBefore = h.Kingdoms.keptChoices.Commands.Any(c => c.Seat == 0 && c.Kind == SavedCommandKind.Play);
        Assert.False(humanPlayedBefore);
        if (!played)
        {
            Assert.Equal(-1, Undo(h).UndoPoint());
            return;
        }
        h.Seat(0).playerCardManagers.First(c => c.isPlaying).PlayIt();
        // No number of answers is awaited; whatever follows the card in this half second must be
        // taken back with it.
        h.World.Run(0.5, TableHarness.Frame);
        var again = Reopened(Undo(h).Rewound()!);
        Assert.Equal(before, Snapshot(again));
    }

    [Fact]
    public void In_Trix_a_pass_is_taken_back_with_the_cards_laid_after_it()
    {
        TableHarness? h = null;
        // Tries seeds 60 to 89 for a table where the human has no playable card in Trix, since
        // only there is a pass the move to make.
        for (int seed = 60; seed < 90 && h is null; seed++)
        {
            var t = AtHumansTurn(seed, K.Trix);
            if (t.Seat(0).playerCardManagers.Any(c => c.isPlaying)) h = t;
        }
        Assert.NotNull(h);
        string before = Snapshot(h!);
        int kept = h!.Kingdoms.keptChoices.Commands.Count;
        h.Table.PassTrex();
        // The pass counts as a command too, so kept + 2 means at least one more came after it.
        Assert.True(h.World.RunUntil(() => h.Kingdoms.keptChoices.Commands.Count >= kept + 2, 30, TableHarness.Frame));
        var rewound = Undo(h).Rewound();
        Assert.NotNull(rewound);
        Assert.Equal(kept, rewound!.Commands.Count);
        Assert.Equal(before, Snapshot(Reopened(rewound)));
    }
}
