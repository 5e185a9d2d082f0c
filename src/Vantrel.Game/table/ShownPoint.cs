using Vantrel.Trix;

namespace Vantrel.Game.Table;

/// <summary>
/// A recorded game's model at a point, for a table that only shows it: <paramref name="Plays"/> holds the deal's
/// contract and cards so far (for the last trick), <paramref name="FaceUp"/> turns every hand face up.
/// </summary>
public sealed record ShownPoint(TrixGame Game, SavedGame Plays, bool FaceUp);
