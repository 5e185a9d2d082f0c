/*
 * Holds the title as a compile-time constant, inlined wherever it is used.
 */
namespace Vantrel.Game;

public static class GameInfo
{
    public const string Title = "Vantrel";
}
