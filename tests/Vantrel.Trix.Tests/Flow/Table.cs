using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Flow;

/// <summary>A game state set up by hand: a contract in force, hands, the trick so far, the cards played.</summary>
internal static class Table
{
    /// <summary>
    /// Seat <paramref name="seat"/> holds <paramref name="hand"/> and is to play; the trick's cards were played
    /// by the seats before it; <paramref name="layout"/> is what else lies on the pile (the Trix runs).
    /// </summary>
    public static GameState Turn(Contract contract, string hand, string trick = "", string layout = "", int seat = 0)
    {
        var state = new GameState { Mode = contract == Contract.Complex ? GameMode.Complex : GameMode.Kingdoms };
        state._hands[seat] = Set(hand).Bits;
        var cards = List(trick);
        state.TrickCount = cards.Length;
        state.TrickLeader = (seat + cards.Length) & 3;
        for (int i = 0; i < cards.Length; i++) state._trick[i] = cards[i];
        state.Pile = Set(layout).Union(CardSet.Of(cards));
        state.Contract = contract;
        state.Phase = Phase.Playing;
        state.Turn = seat;
        return state;
    }

    public static SeatView View(GameState state) => new(state, state.Turn);
}
