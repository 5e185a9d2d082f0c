using System.Security.Cryptography;
using System.Text;
using Vantrel.Trix;

namespace Vantrel.Tables;

public sealed partial class Table
{
    /// <summary>Hears the table as it is to be kept, on the loop, after each change of its moves or seats.</summary>
    public Action<KeptTable>? Keep { get; set; }

    /// <summary>The deal a resumed table stood at when it was opened again; 0 for a table opened afresh or still waiting.</summary>
    public int ResumedAtDeal { get; private set; }

    int _keptMoves = -1;
    int _keptJoins = -1;

    /// <summary>The hex SHA-256 of a key, as a kept table names its key.</summary>
    public static string KeyHash(string key) => Convert.ToHexStringLower(SeatTokens.Hash(Encoding.ASCII.GetBytes(key)));

    KeptTable Kept() => new()
    {
        KeyHash = KeyHash(Key),
        Mode = Options.Mode.ToString(),
        Seed = Options.Seed,
        Seats = _seats.Select(s => s.Plan.Name).ToArray(),
        StandInLevel = LevelNames.Of(Options.StandInLevel),
        TurnSeconds = Options.TurnTime.TotalSeconds,
        GraceSeconds = Options.Grace.TotalSeconds,
        Players = _seats.Select(s => new KeptSeat(s.Name, s.TokenHash is null ? null : Convert.ToHexStringLower(s.TokenHash))).ToArray(),
        Moves = [.. _moves],
    };

    void KeepIfChanged()
    {
        int joins = _seats.Count(s => s.Joined);
        if (Keep is null || (_moves.Count == _keptMoves && joins == _keptJoins)) return;
        _keptMoves = _moves.Count;
        _keptJoins = joins;
        Keep(Kept());
    }

    /// <summary>
    /// A kept table, opened again with its key: its moves replayed on a fresh game of its seed, its players away
    /// until they come back with their tokens (their grace runs from now). Null with the reason when the key is not
    /// the table's or the moves do not replay.
    /// </summary>
    public static Table? Resume(KeptTable kept, string key, out string? problem, TimeProvider? time = null)
    {
        problem = null;
        if (kept.Version != KeptTable.CurrentVersion) problem = $"it is of version {kept.Version}, this game keeps version {KeptTable.CurrentVersion}";
        else if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(KeyHash(key)), Encoding.ASCII.GetBytes(kept.KeyHash))) problem = "that is not this table's key";
        var options = problem is null ? OptionsOf(kept, out problem) : null;
        if (options is null) return null;
        var table = new Table(options, key, time);
        problem = TableReplay.Replay(table._game, kept.Moves, table.Apply);
        if (problem is not null) return null;
        table._events.Clear();
        for (int s = 0; s < 4; s++)
        {
            var seat = table._seats[s];
            var player = kept.Players[s];
            seat.Name = player.Name;
            if (player.TokenHash is null || !seat.Plan.Human) continue;
            seat.TokenHash = Convert.FromHexString(player.TokenHash);
            if (table._game.State.Phase == Phase.ChoosingMode) continue;
            seat.Away = true;
            int drop = ++seat.Drops;
            int index = s;
            seat.GraceTimer = table._time.CreateTimer(_ => table.Post(new TableInput.GraceOver(index, drop)), null, options.Grace, Timeout.InfiniteTimeSpan);
        }
        table.ResumedAtDeal = table._game.State.DealNumber;
        table._keptMoves = table._moves.Count;
        table._keptJoins = table._seats.Count(x => x.Joined);
        // The loop picks a game under way up where it stood: the computers' moves, the next deal, a turn timer.
        // A table still waiting for players waits on.
        if (table._game.State.Phase != Phase.ChoosingMode) table.Post(new TableInput.Start());
        return table;
    }

    static TableOptions? OptionsOf(KeptTable kept, out string? problem)
    {
        problem = "its options cannot be read";
        if (!Enum.TryParse<GameMode>(kept.Mode, out var mode) || kept.Seats.Length != 4 || kept.Players.Length != 4) return null;
        var seats = new SeatPlan[4];
        for (int s = 0; s < 4; s++)
            if (!SeatPlan.TryParse(kept.Seats[s], out seats[s])) return null;
        if (!LevelNames.TryParse(kept.StandInLevel, out var level)) return null;
        if (kept.Players.Any(p => p.TokenHash is { } h && (h.Length != 64 || !h.All(char.IsAsciiHexDigit)))) return null;
        var options = new TableOptions
        {
            Mode = mode,
            Seed = kept.Seed,
            Seats = seats,
            StandInLevel = level,
            TurnTime = TimeSpan.FromSeconds(kept.TurnSeconds),
            Grace = TimeSpan.FromSeconds(kept.GraceSeconds),
        };
        problem = options.Problem();
        return problem is null ? options : null;
    }
}
