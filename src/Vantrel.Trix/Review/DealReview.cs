namespace Vantrel.Trix.Review;

/// <summary>A seat's judged decisions in one deal, in the order they were made.</summary>
public sealed class DealReview(int deal, int seat, IReadOnlyList<ReviewedDecision> decisions)
{
    public int Deal { get; } = deal;
    public int Seat { get; } = seat;
    public IReadOnlyList<ReviewedDecision> Decisions { get; } = decisions;

    /// <summary>"This deal: about N points given away".</summary>
    public double GivenAway => Decisions.Sum(d => d.Loss);

    /// <summary>The decisions that cost the most, the costliest first; decisions that cost nothing are left out.</summary>
    public IReadOnlyList<ReviewedDecision> Costliest(int count) =>
        Decisions.Where(d => d.Loss > 0).OrderByDescending(d => d.Loss).ThenBy(d => d.Index).Take(count).ToList();
}
