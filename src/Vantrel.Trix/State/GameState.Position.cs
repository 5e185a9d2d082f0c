namespace Vantrel.Trix;

public sealed partial class GameState
{
    /// <summary>
    /// A position to ask a player about: <paramref name="seat"/> holds <paramref name="hand"/> and is to play under
    /// <paramref name="contract"/>; the trick so far was played by the seats before it; <paramref name="pile"/> is
    /// every card played this deal, the trick's included.
    /// </summary>
    public static GameState ForTurn(Contract contract, int seat, CardSet hand, ReadOnlySpan<Card> trick, CardSet pile)
    {
        var state = new GameState
        {
            Mode = contract == Contract.Complex ? GameMode.Complex : GameMode.Kingdoms,
            Contract = contract,
            Phase = Phase.Playing,
            Turn = seat,
            TrickCount = trick.Length,
            TrickLeader = (seat + trick.Length) & 3,
            Pile = pile.Union(CardSet.Of(trick)),
        };
        state._hands[seat] = hand.Bits;
        for (int i = 0; i < trick.Length; i++) state._trick[i] = trick[i];
        return state;
    }
}
