using Vantrel.Trix.Records;

namespace Vantrel.Game.Replay;

/// <summary>
/// A place in a recorded game: a deal and the turns played in it, from 0 (the contract chosen, nothing played)
/// to the deal's turn count (the deal over and scored). Steps run on across the deals.
/// </summary>
public sealed class ReplayCursor(RecordedGame game)
{
    public RecordedGame Game { get; } = game;
    public int Deal { get; private set; }
    public int Moves { get; private set; }

    /// <summary>The places of the whole game, every deal's turns and its end.</summary>
    public int Count => Game.Deals.Sum(d => d.Moves.Count + 1);

    /// <summary>This place counted from the game's first, for the slider.</summary>
    public int Index => IndexOf(Deal, Moves);

    /// <summary>The place after <paramref name="moves"/> turns of deal <paramref name="deal"/>, counted from the game's first.</summary>
    public int IndexOf(int deal, int moves)
    {
        int index = moves;
        for (int d = 0; d < deal; d++) index += Game.Deals[d].Moves.Count + 1;
        return index;
    }

    public bool IsDealOver => Game.Deals.Count > 0 && Moves == Game.Deals[Deal].Moves.Count;

    /// <summary>Goes to the place at <paramref name="index"/>, held inside the game; false when it stays.</summary>
    public bool MoveTo(int index)
    {
        if (Game.Deals.Count == 0) return false;
        index = Math.Clamp(index, 0, Count - 1);
        int deal = 0;
        while (index > Game.Deals[deal].Moves.Count)
        {
            index -= Game.Deals[deal].Moves.Count + 1;
            deal++;
        }
        return Set(deal, index);
    }

    /// <summary>One turn on or back.</summary>
    public bool Step(int by) => MoveTo(Index + by);

    /// <summary>The next deal's start, or back to this deal's start (and from there to the one before).</summary>
    public bool StepDeal(int by)
    {
        if (Game.Deals.Count == 0) return false;
        if (by < 0 && Moves > 0) return Set(Deal, 0);
        return Set(Math.Clamp(Deal + Math.Sign(by), 0, Game.Deals.Count - 1), 0);
    }

    /// <summary>The turn <paramref name="index"/> of deal <paramref name="deal"/> is about to be played.</summary>
    public bool Set(int deal, int index)
    {
        if (Game.Deals.Count == 0) return false;
        deal = Math.Clamp(deal, 0, Game.Deals.Count - 1);
        index = Math.Clamp(index, 0, Game.Deals[deal].Moves.Count);
        if (deal == Deal && index == Moves) return false;
        (Deal, Moves) = (deal, index);
        return true;
    }

    public bool Home() => MoveTo(0);

    public bool End() => MoveTo(Count - 1);
}
