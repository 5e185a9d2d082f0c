namespace Vantrel.Trix.Players;

/// <summary>Plays a deal to its end with the Hard choice at every seat.</summary>
public static class Playout
{
    /// <summary>More turns than any deal can take (52 cards and the passes between them).</summary>
    public const int MaxTurns = 52 * 4 + 8;

    public static void Finish(ref PlayoutDeal deal)
    {
        for (int turn = 0; !deal.Over && turn < MaxTurns; turn++) deal.Move(HardPolicy.Choose(deal));
    }
}
