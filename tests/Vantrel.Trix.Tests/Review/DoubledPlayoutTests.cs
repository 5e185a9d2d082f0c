/*
 * Plays one scripted trick in a playout deal with a doubled card and compares the four seats'
 * values with the expected points.
 */
using Vantrel.Trix.Players;
using Vantrel.Trix.Tests.Players;

namespace Vantrel.Trix.Tests.Review;

public class DoubledPlayoutTests
{

    /// <summary>A doubled card costs its taker twice; the doubler earns it once when another seat takes it.</summary>
    [Theory]
    [InlineData(Contract.KingOfHearts, 0, "H13", "3:H12 2:H5 1:H6 0:H13", false, "-150 0 0 0")]
    [InlineData(Contract.Queens, 3, "H12", "3:H12 2:H5 1:H6 0:H13", false, "-50 0 0 25")]
    [InlineData(Contract.Queens, 3, "H12", "3:H12 2:H5 1:H6 0:H2", false, "0 0 0 -50")]
    [InlineData(Contract.Complex, 3, "H12", "3:H12 2:H5 1:H6 0:H13", false, "-140 0 0 25")]
    [InlineData(Contract.Queens, 3, "H12", "3:H12 2:H5 1:H6 0:H13", true, "-50 25 -50 25")]
    public void Doubled_cards_score_on_top_of_the_plain_points(Contract contract, int doubler, string card, string steps, bool partnership, string expected)
    {
        SeatMasks hands = default;
        for (int s = 0; s < 4; s++) hands[s] = TableFixture.Mask(DealReviewerTests.KingLast[s]);
        var deal = PlayoutDeal.Start(contract, hands, 3);
        // In the Complex row seat 0 pays 15 for the trick, 25 for the Queen, 25 more for its
        // double and 75 for the King: -140, while seat 3 earns 25.
        deal.Doubled[doubler] = TableFixture.Mask(card);
        deal.Partnership = partnership;
        // Only the card is read from a step; the seat before the colon just helps the reader, as
        // the deal tracks the turn.
        foreach (var step in steps.Split(' ')) deal.Move(TableFixture.Card(step.Split(':')[1]).Code);
        Assert.Equal(expected, string.Join(" ", Enumerable.Range(0, 4).Select(deal.ValueFor)));
    }
}
