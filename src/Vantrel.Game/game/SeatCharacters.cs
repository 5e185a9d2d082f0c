using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>Who sits where: the human's character at seat 0, three others drawn for seats 1 to 3, none twice.</summary>
public static class SeatCharacters
{
    /// <param name="cosmetic">The table's cosmetic stream: who sits down never changes the game.</param>
    public static List<Player> Choose(IReadOnlyList<Player> characters, int selected, GameRandom cosmetic)
    {
        var seated = new List<Player>(4);
        if (characters.Count == 0) return seated;
        var pool = new List<Player>(characters);
        selected = Math.Clamp(selected, 0, pool.Count - 1);
        seated.Add(pool[selected]);
        pool.RemoveAt(selected);
        for (int i = 1; i < 4 && pool.Count > 0; i++)
        {
            int pick = cosmetic.Range(0, pool.Count);
            seated.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        return seated;
    }
}
