using Vantrel.Trix.Players;

namespace Vantrel.Trix.Records;

/// <summary>
/// Plays a recorded deal again by the rules: every turn by the seat whose turn it is, every card held and
/// allowed, passes only in Trix, and the deal over exactly at its last turn. A deal without doubles must also
/// give the points the record wrote.
/// </summary>
public static class RecordedDealCheck
{
    /// <summary>Why the deal cannot have been played so, or null when it can.</summary>
    public static string? Problem(RecordedDeal deal, bool partnership)
    {
        foreach (var d in deal.Doubled)
            if ((deal.Hands[d.Seat] & CardMask.Bit(d.Card)) == 0) return $"seat {d.Seat} doubled {Name(d.Card)}, a card it was not dealt";
        var state = deal.Begin(partnership);
        for (int i = 0; i < deal.Moves.Count; i++)
        {
            var move = deal.Moves[i];
            if (state.Over) return $"play {i + 1} comes after the deal is over";
            if (move.Seat != state.Turn) return $"play {i + 1} is seat {move.Seat}'s, but the turn is seat {state.Turn}'s";
            if (move.IsPass && !state.IsTrix) return $"play {i + 1} is a pass outside Trix";
            if (!move.IsPass && (state.Legal() & CardMask.Bit(move.Card)) == 0)
                return $"play {i + 1}: seat {move.Seat} may not play {Name(move.Card)}";
            state.Move(move.Card);
        }
        if (!state.Over) return "the plays stop before the deal is over";
        if (deal.Scores.Count != 4) return null;
        for (int s = 0; s < 4; s++)
            if (deal.Scores[s] != state.Points[s]) return $"the plays give seat {s} {state.Points[s]} points, the record {deal.Scores[s]}";
        return null;
    }

    static string Name(int card) => Card.FromCode(card).Name;
}
