namespace Vantrel.Trix.Records;

/// <summary>A card a seat doubled before the deal's first card.</summary>
public readonly record struct RecordedDouble(int Seat, int Card);
