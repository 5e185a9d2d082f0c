using Vantrel.Tables;
using Vantrel.Trix;

namespace Vantrel.Server.Grains;

/// <summary>From a lobby's setup to a table's options, and a new table as it is first stored.</summary>
static class ServerTables
{
    public static TableOptions? Options(TableSetup setup, out string? problem)
    {
        problem = "the mode must be kingdoms or complex";
        if (!Enum.TryParse<GameMode>(setup.Mode, ignoreCase: true, out var mode)) return null;
        problem = "seats are human, ease, hard or superhard, four of them";
        if (setup.Seats.Length != 4) return null;
        var seats = new SeatPlan[4];
        for (int s = 0; s < 4; s++)
            if (!SeatPlan.TryParse(setup.Seats[s], out seats[s])) return null;
        problem = "the turn time is 5 to 600 seconds and the grace 0 to 600";
        if (setup.TurnSeconds is < 5 or > 600 || setup.GraceSeconds is < 0 or > 600) return null;
        var options = new TableOptions
        {
            Mode = mode,
            Seed = setup.Seed,
            Seats = seats,
            TurnTime = TimeSpan.FromSeconds(setup.TurnSeconds),
            Grace = TimeSpan.FromSeconds(setup.GraceSeconds),
        };
        problem = options.Problem();
        return problem is null ? options : null;
    }

    /// <summary>A table before anyone joined, as the store first holds it.</summary>
    public static KeptTable Fresh(Table table) => new()
    {
        KeyHash = Table.KeyHash(table.Key),
        Mode = table.Options.Mode.ToString(),
        Seed = table.Options.Seed,
        Seats = table.Options.Seats.Select(s => s.Name).ToArray(),
        StandInLevel = LevelNames.Of(table.Options.StandInLevel),
        TurnSeconds = table.Options.TurnTime.TotalSeconds,
        GraceSeconds = table.Options.Grace.TotalSeconds,
        Players = table.Options.Seats.Select(s => new KeptSeat(s.Human ? "" : s.Name, null)).ToArray(),
        Moves = [],
    };

    /// <summary>A table's name in the log: the start of its key's hash, never the key.</summary>
    public static string Short(string keyHash) => keyHash[..Math.Min(8, keyHash.Length)];
}
