/*
 * Maps a card's rank to pip positions: 2 and 3 use the centre column alone, 4 to 10 start from a
 * shared grid of side pips, and any other rank yields an empty list.
 */
namespace Vantrel.Game.Art.Cards;

/// <summary>
/// The classic pip positions of the number cards: columns −1, 0, 1 and rows from −1 (top) to 1
/// (bottom).
/// </summary>
internal static class PipLayout
{
    const float Third = 1f / 3f;

    /// <summary>
    /// Ranks 4 and 6 hand out the shared arrays themselves, so a caller must not change the result.
    /// </summary>
    public static IReadOnlyList<(float Column, float Row)> For(int rank) => rank switch
    {
        2 => [(0, -1), (0, 1)],
        3 => [(0, -1), (0, 0), (0, 1)],
        4 => Corners,
        5 => [.. Corners, (0, 0)],
        6 => Sides3,
        7 => [.. Sides3, (0, -0.5f)],
        8 => [.. Sides3, (0, -0.5f), (0, 0.5f)],
        9 => [.. Sides4, (0, 0)],
        10 => [.. Sides4, (0, -2 * Third), (0, 2 * Third)],
        _ => [],
    };

    static readonly (float, float)[] Corners = [(-1, -1), (1, -1), (-1, 1), (1, 1)];
    static readonly (float, float)[] Sides3 = [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)];
    static readonly (float, float)[] Sides4 =
        [(-1, -1), (1, -1), (-1, -Third), (1, -Third), (-1, Third), (1, Third), (-1, 1), (1, 1)];
}
