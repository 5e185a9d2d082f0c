using System.Collections.Concurrent;
using Vantrel.Trix.Records;
using Vantrel.Trix.Review;

namespace Vantrel.Game.Replay;

/// <summary>
/// The review of one seat's decisions in a recorded game, deal by deal on a worker: the viewer reads what is
/// ready and never waits. Stopped when the game is closed.
/// </summary>
public sealed class ReplayReviews : IDisposable
{
    readonly ConcurrentDictionary<int, DealReview> _done = new();
    readonly CancellationTokenSource _stop = new();

    public int Seat { get; }

    /// <summary>The worker's run; done when every deal is reviewed or the review was stopped.</summary>
    public Task Running { get; }

    public ReplayReviews(RecordedGame game, int worlds = DealReviewer.DefaultWorlds)
    {
        Seat = ReviewedSeat(game);
        var stop = _stop.Token;
        Running = Task.Run(() =>
        {
            for (int d = 0; d < game.Deals.Count && !stop.IsCancellationRequested; d++)
                _done[d] = DealReviewer.Review(game, d, Seat, worlds);
        }, stop);
    }

    /// <summary>The person's seat; seat 0 when the computer played them all.</summary>
    public static int ReviewedSeat(RecordedGame game)
    {
        for (int s = 0; s < 4; s++)
            if (game.IsHuman(s)) return s;
        return 0;
    }

    /// <summary>The deal's review once the worker has it, else null.</summary>
    public DealReview? Of(int deal) => _done.TryGetValue(deal, out var review) ? review : null;

    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }
}
