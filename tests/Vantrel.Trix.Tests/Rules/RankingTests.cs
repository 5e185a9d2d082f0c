using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Rules;

public class RankingTests
{
    [Theory]
    // totals of seats 0..3 -> the seat cheered, then each seat's place
    [InlineData(new[] { 300, 100, -50, 0 }, 0, new[] { 1, 2, 4, 3 })]
    [InlineData(new[] { -200, 100, 450, 0 }, 2, new[] { 4, 2, 1, 3 })]
    // A tie for first is a shared first place, and the board cheers the human too.
    [InlineData(new[] { 250, 250, 0, -100 }, 0, new[] { 1, 1, 3, 4 })]
    [InlineData(new[] { 100, 250, 250, -100 }, 1, new[] { 3, 1, 1, 4 })]
    [InlineData(new[] { 0, 300, 0, 0 }, 1, new[] { 2, 1, 2, 2 })]
    [InlineData(new[] { 5, 5, 5, 5 }, 0, new[] { 1, 1, 1, 1 })]
    public void WinnerAndPlaces(int[] totals, int winner, int[] places)
    {
        var ranking = new Ranking(totals);
        Assert.Equal(winner, ranking.Winner);
        Assert.Equal(places, Enumerable.Range(0, 4).Select(ranking.Place));
        Assert.Equal(1, ranking.Place(ranking.Winner));
    }
}
