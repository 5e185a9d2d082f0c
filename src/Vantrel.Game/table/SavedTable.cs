using Vantrel.Trix;
using Card = Vantrel.Game.Cards.Card;
using GameType = Vantrel.Game.Table.KingdomManager.GameType;
using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Table;

/// <summary>
/// Lays the table out at a kept game's point, from the replayed model alone: the ledger, the owner and the contract,
/// the hands, the trick or the Trix columns, the piles and the seats' figures, then the turn goes on as in play.
/// Between deals the board opens, as it did when the deal ended.
/// </summary>
public static class SavedTable
{
    /// <param name="faceUp">Every hand face up, not only the player's.</param>
    /// <param name="still">Only shown: between deals the board stays shut, and no turn begins.</param>
    public static void Present(KingdomManager kingdoms, TableManager table, SavedGame saved, bool faceUp = false, bool still = false)
    {
        var state = kingdoms.Game.State;
        var seats = kingdoms.playersHandler;
        Ledger(state, seats);
        bool playing = state.Phase == Phase.Playing;
        var contract = playing ? (KingdomType)(int)state.Contract : KingdomType.None;
        kingdoms.Resumed((GameType)(int)state.Mode, contract, state.Dealer);
        if (!playing)
        {
            seats.ClearScorse();
            if (!still) kingdoms.CheckKigdom();
            return;
        }
        // The deal's own block on the board, as choosing the contract opened it.
        ScoreHelper.get().setKingdomType(contract);
        if (contract == KingdomType.Trix) table.TrixConfig(); else table.OtherConfig();
        var dealer = kingdoms.cardsDistirbuter;
        for (int i = 0; i < 4; i++)
            seats.players[i]?.LayHand([.. Cards(state.Hand(i), dealer)], faceUp);
        if (contract == KingdomType.Trix) LayTrix(state, seats, table, dealer);
        else LayTricks(state, seats, table, dealer, saved);
        // A still table only points at the seat to play.
        if (!still) seats.setActivPlayer(state.Turn);
        else if (seats.turnIndecator is not null && seats.players[state.Turn] is { } next) seats.turnIndecator.player = next.gameObject;
    }

    static IEnumerable<Card> Cards(CardSet set, CardsDistirbuter dealer)
    {
        foreach (var card in set) yield return dealer.CardOf(card);
    }

    /// <summary>The finished deals into the board's blocks, grouped by owner in the order the owners came.</summary>
    static void Ledger(GameState state, PlayersHandler seats)
    {
        var ledger = ScoreHelper.get();
        ledger.setPlayers(seats);
        for (int row = 0; row < state.LedgerCount; row++)
        {
            if (seats.players[state.LedgerOwner(row)]?.player is not { } owner) continue;
            ledger.setKingdomOnwer(owner);
            var block = new KingdomScore(ScoreHelper.KingdomName((KingdomType)(int)state.LedgerContract(row)));
            for (int i = 0; i < seats.players.Length; i++)
                if (seats.players[i]?.player is { } p) block.AddScore(new Score(p, state.LedgerScore(row, i)));
            ledger.mScores[owner].Add(block);
        }
    }

    /// <summary>Each column from its Jack outwards, so every card finds its place next to the one before it.</summary>
    static void LayTrix(GameState state, PlayersHandler seats, TableManager table, CardsDistirbuter dealer)
    {
        var laid = new List<Trix.Card>();
        foreach (var card in state.Pile) laid.Add(card);
        laid.Sort((a, b) => Order(a).CompareTo(Order(b)));
        foreach (var card in laid)
            if (seats.players[0] is { } anySeat) table.LayPlayed(anySeat, dealer.CardOf(card));
        for (int place = 0; place < state.FinishCount; place++)
            if (seats.players[state.FinishedAt(place)]?.player is { } p) table.trixPlayers.Add(p);
        seats.SetTrixScorse();
    }

    /// <summary>Suit first; in a suit the Jack, then up from it, then down from it.</summary>
    static int Order(Trix.Card card)
    {
        int v = card.Value;
        int inSuit = v == CardsHelper.Jack ? 0 : v > CardsHelper.Jack ? v - CardsHelper.Jack : 20 + (CardsHelper.Jack - v);
        return (int)card.Suit * 100 + inSuit;
    }

    /// <summary>The open trick by its players, the piles by their takers, the seats' points, and the last trick for its view.</summary>
    static void LayTricks(GameState state, PlayersHandler seats, TableManager table, CardsDistirbuter dealer, SavedGame saved)
    {
        for (int k = 0; k < state.TrickCount; k++)
            if (seats.players[state.SeatInTrick(k)] is { } seat) table.LayPlayed(seat, dealer.CardOf(state.TrickCard(k)));
        var contract = (KingdomType)(int)state.Contract;
        foreach (var seat in seats.players)
        {
            if (seat is null) continue;
            seat.cardsCollected.SetActive(state.Taken(seat.SeatIndex).Count > 0);
            seat.ShowScore(contract);
        }
        var last = new List<(PlayerHolder, Card)>();
        var plays = DealPlays(saved);
        int from = (state.TricksTaken - 1) * 4;
        if (state.TricksTaken > 0 && from + 4 <= plays.Count)
            for (int i = from; i < from + 4; i++)
                if (seats.players[plays[i].Seat] is { } by) last.Add((by, dealer.CardOf(Trix.Card.FromCode(plays[i].Value))));
        // The last trick's taker leads the next one.
        table.Resumed(state.TricksTaken, last, seats.players[state.TrickLeader]);
    }

    /// <summary>The cards played in the deal in progress, in order: the plays after its contract was chosen.</summary>
    static List<SavedCommand> DealPlays(SavedGame saved)
    {
        int start = saved.Commands.FindLastIndex(c => c.Kind == SavedCommandKind.ChooseContract);
        return saved.Commands.Skip(start + 1).Where(c => c.Kind == SavedCommandKind.Play).ToList();
    }
}
