using System.Diagnostics;
using System.Net;
using Vantrel.Tables;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Trix.Players;

namespace Vantrel.Server.Client;

/// <summary>
/// A computer-driven player of a server's table that knows several of the cluster's gateways: when its connection
/// is lost it goes to the next one and takes its seat back with its token, by itself, until the game is over.
/// It also times each command to the first update that answers it.
/// </summary>
public sealed class RoamingPlayer(IReadOnlyList<IPEndPoint> gateways, string key, string name, int seed, GameDifficulty level = GameDifficulty.Ease)
{
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    readonly AutoPlayer _chooser = new(seed, level);
    readonly Lock _gate = new();
    readonly List<double> _roundTrips = new();
    readonly HashSet<(int Deal, int Seat, string Card)> _plays = new();
    int _deal;
    long _acted = -1;
    long _sentAt;
    bool _waiting;

    public int Seat { get; private set; } = -1;

    public string? Token { get; private set; }

    /// <summary>Commands sent, refused, and connections lost and taken up again.</summary>
    public int Sent { get; private set; }

    public int Refused { get; private set; }

    public int Reconnects { get; private set; }

    public SeatUpdate? Last { get; private set; }

    /// <summary>The reason of the last refused command.</summary>
    public string? LastRefusal { get; private set; }

    /// <summary>Why the last attempt to take the seat failed, if one did.</summary>
    public string? Problem { get; private set; }

    /// <summary>Milliseconds from each command sent to the next update heard.</summary>
    public double[] RoundTrips()
    {
        lock (_gate) return [.. _roundTrips];
    }

    /// <summary>Every card this player heard played, with its deal: a later check that none of them was lost.</summary>
    public (int Deal, int Seat, string Card)[] Plays()
    {
        lock (_gate) return [.. _plays];
    }

    /// <summary>Plays until the table closes; the reason it closed. Gives up after <paramref name="tries"/> lost connections in a row.</summary>
    public async Task<string> Play(CancellationToken cancel, int tries = 20)
    {
        int gateway = seed;
        for (int failed = 0; failed < tries; failed++)
        {
            var at = gateways[(gateway++ & int.MaxValue) % gateways.Count];
            TableClient? client = null;
            try
            {
                client = await TableClient.Connect(new InviteCode(at.Address, at.Port, key), cancel);
                client.Updated += u => OnUpdate(client, u);
                client.Refused += r =>
                {
                    // Commands carry their number; a join's refusal (Ref 0) is not a refused command.
                    if (r.Ref == 0) return;
                    Refused++;
                    LastRefusal = r.Reason;
                };
                var answer = await client.Join(name, Token, cancel);
                if (Token is not null) Reconnects++;
                Seat = answer.Seat;
                Token = answer.Token;
                failed = -1;
                var reason = await client.Ended.WaitAsync(cancel);
                if (reason is not ("the connection closed" or "the connection was lost")) return reason;
            }
            catch (TableRefusedException e) when (e.Message == Grains.TableGrain.GameOver)
            {
                return e.Message;
            }
            catch (Exception e) when (e is TableRefusedException or HttpRequestException or IOException or System.Net.WebSockets.WebSocketException or InvalidOperationException)
            {
                Problem = e.Message;
                // That gateway is gone or the table is moving: the next one.
            }
            finally
            {
                if (client is not null) await client.DisposeAsync();
            }
            await Task.Delay(Pause, cancel);
        }
        return "no gateway answered: " + Problem;
    }

    void OnUpdate(TableClient client, SeatUpdate update)
    {
        lock (_gate)
        {
            if (_waiting)
            {
                _roundTrips.Add(Stopwatch.GetElapsedTime(_sentAt).TotalMilliseconds);
                _waiting = false;
            }
        }
        Last = update;
        lock (_gate)
        {
            if (!update.Events.Any(e => e.Kind == TableEventKind.Dealt)) _deal = Math.Max(_deal, update.View.Deal);
            foreach (var e in update.Events)
            {
                if (e.Kind == TableEventKind.Dealt) _deal = e.Value;
                else if (e.Kind == TableEventKind.CardPlayed && e.Cards is [var card]) _plays.Add((_deal, e.Seat, card));
            }
        }
        _chooser.Hear(update);
        var command = _chooser.Choose(update.View);
        if (command is null) return;
        // One answer per view; a view sent again with no news (after a reconnect) is answered again.
        long answerKey = update.Seq + update.Events.Length;
        if (answerKey == _acted && update.Events.Length > 0) return;
        _acted = answerKey;
        Sent++;
        lock (_gate)
        {
            _sentAt = Stopwatch.GetTimestamp();
            _waiting = true;
        }
        _ = client.Send(command with { Ref = answerKey });
    }
}
