using System.Numerics;

namespace Vantrel.Trix;

/// <summary>
/// What a double does to a deal's points: whoever takes a doubled card pays its value once more, and the seat
/// that doubled it gains that value when someone else took it.
/// </summary>
public static class DoubleRules
{
    /// <summary>The points a doubled card moves: 75 for the King of Hearts, 25 for a Queen, 0 for any other card.</summary>
    public static int Value(int code)
    {
        var card = Card.FromCode(code);
        if (card == Card.KingOfHearts) return ScoreRules.KingOfHearts;
        return card.Value == Card.Queen ? ScoreRules.Queen : 0;
    }

    /// <summary>A seat's points from the doubles of a deal, given the cards each seat doubled and took.</summary>
    public static int Score(int seat, ReadOnlySpan<ulong> doubledBy, ReadOnlySpan<ulong> taken)
    {
        int points = 0;
        for (int doubler = 0; doubler < doubledBy.Length; doubler++)
            for (ulong rest = doubledBy[doubler]; rest != 0; rest &= rest - 1)
            {
                int code = BitOperations.TrailingZeroCount(rest);
                ulong bit = 1UL << code;
                if ((taken[seat] & bit) != 0) points -= Value(code);
                else if (doubler == seat && TakenByAnyone(taken, bit)) points += Value(code);
            }
        return points;
    }

    static bool TakenByAnyone(ReadOnlySpan<ulong> taken, ulong bit)
    {
        foreach (ulong pile in taken)
            if ((pile & bit) != 0) return true;
        return false;
    }
}
