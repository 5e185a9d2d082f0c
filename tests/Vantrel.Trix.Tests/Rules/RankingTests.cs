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

public class TeamRankingTests
{
    [Theory]
    // totals of seats 0..3 -> team totals, the winning team (-1 shared), the seat cheered, each seat's place
    [InlineData(new[] { 300, 100, -50, 0 }, new[] { 250, 100 }, 0, 0, new[] { 1, 2, 1, 2 })]
    [InlineData(new[] { -200, 100, 450, 0 }, new[] { 250, 100 }, 0, 2, new[] { 1, 2, 1, 2 })]
    [InlineData(new[] { 50, 300, 0, -100 }, new[] { 50, 200 }, 1, 1, new[] { 2, 1, 2, 1 })]
    // Equal team totals: both teams share first place.
    [InlineData(new[] { 100, 250, 150, 0 }, new[] { 250, 250 }, -1, 2, new[] { 1, 1, 1, 1 })]
    public void TeamsDecide(int[] totals, int[] teams, int winnerTeam, int winner, int[] places)
    {
        var ranking = new Ranking(totals, partnership: true);
        Assert.Equal(teams, ranking.TeamTotals());
        Assert.Equal(winnerTeam, ranking.WinnerTeam);
        Assert.Equal(winner, ranking.Winner);
        Assert.Equal(places, Enumerable.Range(0, 4).Select(ranking.Place));
    }
}
