using Vantrel.Trix.Players;
using Vantrel.Trix.Records;
using Vantrel.Trix.Review;
using Vantrel.Trix.Tests.Players;

namespace Vantrel.Trix.Tests.Review;

public class DealReviewerTests
{
    const int Worlds = 200;

    /// <summary>
    /// Seat 3 leads the Queen of hearts and seats 2 and 1 follow low; seat 0, last, holds the King guarded by
    /// three low hearts and no diamond or spade, so it has every chance to throw the King later.
    /// </summary>
    internal static readonly string[] KingLast =
    [
        "H13 H2 H3 H4 C2 C3 C4 C5 C6 C7 C8 C9 C10",
        "H6 H7 H10 H11 S13 S14 D8 D9 D10 D11 D12 D13 D14",
        "H5 H8 H9 C11 C12 C13 C14 D2 D3 D4 D5 D6 D7",
        "H12 H14 S2 S3 S4 S5 S6 S7 S8 S9 S10 S11 S12",
    ];

    const string KingOnQueen = "3:H12 2:H5 1:H6 0:H13";

    /// <summary>Seat 0 takes the trick it plays the King onto: the King itself, or the Queen of hearts in it.</summary>
    [Theory]
    [InlineData(Contract.KingOfHearts, KingOnQueen, 3, "H13", 50)]
    [InlineData(Contract.Queens, KingOnQueen, 3, "H13", 15)]
    public void A_plainly_costly_card_is_named_with_a_low_heart_instead(Contract contract, string steps, int index, string played, double threshold)
    {
        var game = DealScript.Game(KingLast, contract, owner: 3, steps);
        var review = DealReviewer.Review(game, 0, seat: 0, Worlds);
        var costly = review.Costliest(1).Single();
        Assert.Equal((index, DecisionKind.Card, played), (costly.Index, costly.Kind, costly.Played.Name));
        Assert.Contains(costly.Best.Name, new[] { "H2", "H3", "H4" });
        Assert.True(costly.Loss > threshold, $"loss {costly.Loss}");
        Assert.Equal(costly.Loss, review.GivenAway, 6);
    }

    [Fact]
    public void An_owner_choosing_Trix_with_the_lowest_cards_gives_points_away_against_a_trick_contract()
    {
        string[] hands =
        [
            "C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 S2 S3 S4",
            "C6 C7 C8 C9 D5 D6 D7 D8 H5 H6 H7 S5 S6",
            "C10 C11 C12 D9 D10 D11 D12 H8 H9 H10 S7 S8 S9",
            "C13 C14 D13 D14 H11 H12 H13 H14 S10 S11 S12 S13 S14",
        ];
        var game = DealScript.Game(hands, Contract.Trix, owner: 0, "");
        var choice = DealReviewer.Review(game, 0, seat: 0, Worlds).Decisions[0];
        Assert.Equal((-1, DecisionKind.Contract, "Trix"), (choice.Index, choice.Kind, choice.Played.Name));
        Assert.NotEqual(Contract.Trix, choice.Best.Contract);
        Assert.True(choice.Loss > 50, $"loss {choice.Loss}");
        // Another seat made no contract choice in this deal.
        Assert.DoesNotContain(DealReviewer.Review(game, 0, seat: 1, Worlds).Decisions, d => d.Kind == DecisionKind.Contract);
    }

    /// <summary>Seat 0 holds every heart: it can never take a trick, so its King always goes to another seat.</summary>
    [Theory]
    [InlineData(false, "no double H13", 75)]
    [InlineData(true, "double H13", 0)]
    public void Not_doubling_a_King_that_cannot_be_taken_gives_its_bonus_away(bool doubled, string played, double loss)
    {
        var game = DealScript.Game(TableFixture.OneSuitEach.Skip(2).Concat(TableFixture.OneSuitEach.Take(2)).ToArray(), Contract.KingOfHearts, owner: 1, "",
            doubled: doubled ? [new RecordedDouble(0, TableFixture.Card("H13").Code)] : []);
        var decision = Assert.Single(DealReviewer.Review(game, 0, seat: 0, Worlds).Decisions, d => d.Kind == DecisionKind.Double);
        Assert.Equal((-1, played, "double H13"), (decision.Index, decision.Played.Name, decision.Best.Name));
        Assert.Equal(loss, decision.Loss, 6);
        // Without doubling in the game no seat is asked.
        var plain = DealScript.Game(TableFixture.OneSuitEach.Skip(2).Concat(TableFixture.OneSuitEach.Take(2)).ToArray(), Contract.KingOfHearts, owner: 1, "");
        Assert.DoesNotContain(DealReviewer.Review(plain, 0, seat: 0, Worlds).Decisions, d => d.Kind == DecisionKind.Double);
    }

    /// <summary>Seat 0 passes holding the Jack of clubs (one suit each), or holding nothing it may lay (the mixed deal).</summary>
    [Theory]
    [InlineData(nameof(TableFixture.OneSuitEach), "2:H11 1:D11 0:pass", true)]
    [InlineData(nameof(TableFixture.Mixed), "2:C11 1:C10 0:pass", false)]
    public void A_pass_with_a_card_to_lay_is_judged_and_a_pass_with_nothing_is_not(string hands, string steps, bool judged)
    {
        var game = DealScript.Game(hands == nameof(TableFixture.Mixed) ? TableFixture.Mixed : TableFixture.OneSuitEach, Contract.Trix, owner: 2, steps);
        var review = DealReviewer.Review(game, 0, seat: 0, Worlds);
        Assert.Equal(judged, review.Decisions.Any(d => d.Index == 2 && d.Kind == DecisionKind.Pass && d.Played.IsPass));
        // Only a pass that was made is weighed: the search never holds back a card it may lay.
        Assert.All(review.Decisions.Where(d => d.Kind == DecisionKind.Card), d => Assert.False(d.Best.IsPass));
    }

    [Fact]
    public void The_review_reads_only_the_seats_view_and_repeats_itself()
    {
        // Seats 1 and 2 swap two diamonds neither has played: the same public facts for seat 0.
        var hidden = (string[])KingLast.Clone();
        hidden[1] = hidden[1].Replace("D10", "D6");
        hidden[2] = hidden[2].Replace("D6", "D10");
        var first = DealReviewer.Review(DealScript.Game(KingLast, Contract.KingOfHearts, 3, KingOnQueen), 0, 0, Worlds);
        var swapped = DealReviewer.Review(DealScript.Game(hidden, Contract.KingOfHearts, 3, KingOnQueen), 0, 0, Worlds);
        Assert.NotEmpty(first.Decisions);
        Assert.Equal(first.Decisions, swapped.Decisions);

        var game = GameCapture.Play(21, GameMode.Complex, [GameDifficulty.Ease, GameDifficulty.Hard, GameDifficulty.Ease, GameDifficulty.Hard], SearchBudget.Hard);
        Assert.Equal(DealReviewer.Review(game, 3, 0, 50).Decisions, DealReviewer.Review(game, 3, 0, 50).Decisions);
        Assert.NotEqual(DealReviewer.Review(game, 3, 0, 50).Decisions, DealReviewer.Review(game, 3, 0, 60).Decisions);
    }

    [Fact]
    public void SuperHard_gives_fewer_points_away_than_Ease_in_the_same_seat()
    {
        var budget = new SearchBudget(Playouts: 240, MinWorlds: 16, MaxWorlds: 40, ContractWorlds: 24);
        GameDifficulty[] ease = [GameDifficulty.Ease, GameDifficulty.SuperHard, GameDifficulty.SuperHard, GameDifficulty.SuperHard];
        GameDifficulty[] superHard = [GameDifficulty.SuperHard, GameDifficulty.SuperHard, GameDifficulty.SuperHard, GameDifficulty.SuperHard];
        double MeanLoss(GameDifficulty[] levels)
        {
            var decisions = new List<ReviewedDecision>();
            foreach (int seed in new[] { 31 })
            {
                var game = GameCapture.Play(seed, GameMode.Complex, levels, budget);
                for (int d = 0; d < game.Deals.Count; d++) decisions.AddRange(DealReviewer.Review(game, d, 0, 80).Decisions);
            }
            Assert.True(decisions.Count > 40, $"{decisions.Count} decisions");
            return decisions.Average(d => d.Loss);
        }
        double byEase = MeanLoss(ease), bySuperHard = MeanLoss(superHard);
        Assert.True(bySuperHard < byEase / 2, $"SuperHard {bySuperHard:F2}, Ease {byEase:F2}");
    }
}
