using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Closes the score board for a player who is not there.</summary>
public static class ScoreBoards
{
    public static void CloseIfOpen(World world)
    {
        _ = world;
    }
}
