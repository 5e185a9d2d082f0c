namespace Vantrel.Engine;

/// <summary>Which points a self-overlapping path covers.</summary>
public enum FillRule
{
    /// <summary>Inside where the winding number is not zero (overlaps stay filled).</summary>
    NonZero,

    /// <summary>Inside where an odd number of edges lies to one side (overlaps make holes).</summary>
    EvenOdd,
}
