/*
 * Takes a snapshot of the game for one seat, turning cards and enums into text for the wire. Hands
 * and legal cards come from the seat's own view, while the full state is read only for the phase
 * and running scores. The seat statuses are passed in and forwarded unchanged.
 */
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables;

/// <summary>Builds the message of a seat's view: its own hand and the public facts, nothing of another hand.</summary>
static class SeatViews
{
    public static SeatViewMessage Of(TrixGame game, int seat, SeatStatus[] seats)
    {
        var view = game.View(seat);
        var state = game.State;
        var counts = new int[4];
        var points = new int[4];
        var places = new int[4];
        var totals = new int[4];
        for (int s = 0; s < 4; s++)
        {
            counts[s] = view.HandCount(s);
            // Running points are read only during play; in other phases every seat shows 0.
            points[s] = state.Phase == Phase.Playing ? state.ScoreNow(s) : 0;
            places[s] = view.PlaceOf(s);
            totals[s] = view.Total(s);
        }
        var left = new List<string>(5);
        // A negative owner means none is known yet, so the list stays empty.
        if (view.Owner >= 0)
            foreach (var contract in ContractCycle.ContractsOf(view.Mode))
                if (!view.HasPlayed(view.Owner, contract)) left.Add(contract.ToString());
        // True only on this seat's own turn in a Trix contract.
        bool canPass = view.Phase == Phase.Playing && view.Contract == Contract.Trix && view.Turn == seat;
        return new SeatViewMessage(
            seat, view.Phase.ToString(), view.Mode.ToString(), view.Contract.ToString(), view.Owner, view.Turn, view.DealNumber,
            EventCollector.Names(view.Hand), EventCollector.Names(view.Legal), canPass,
            EventCollector.Names(view.Trick), view.TrickLeader, EventCollector.Names(view.Pile),
            counts, points, places, totals, [.. left], seats);
    }
}
