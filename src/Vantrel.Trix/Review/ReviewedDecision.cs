namespace Vantrel.Trix.Review;

/// <summary>
/// One judged decision: what the seat chose and the best choice by the search from its view, each with its
/// expected points for the seat in the deal (for a contract, the gain over an average hand in it), and the
/// points the choice gave away.
/// </summary>
/// <param name="Index">The turn's place in the deal's plays, from 0; −1 for the contract choice.</param>
public sealed record ReviewedDecision(
    int Deal,
    int Index,
    int Seat,
    DecisionKind Kind,
    ReviewChoice Played,
    ReviewChoice Best,
    double ExpectedPlayed,
    double ExpectedBest)
{
    /// <summary>Expected points lost against the best choice: never below 0.</summary>
    public double Loss => ExpectedBest - ExpectedPlayed;
}
