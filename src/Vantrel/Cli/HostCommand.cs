/*
 * Runs a table from the console, from parsing its options to the exit code. The constructor wires
 * the options and a check on --resume; Run builds a new table or reopens a kept one, and Serve
 * puts it on the network, plays it to its end or to a stop signal, and reports. Standard output
 * gets the invite and the final totals alone, while progress and errors go to standard error, so a
 * script can read the former. The parsers at the end add an error to the parse result and return a
 * filler value, which is not used because the command does not run after an error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vantrel.Game;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;
using Vantrel.Tables.Server;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Cli;

/// <summary>The host command: a table served with no window; prints the invite code, then the final totals.</summary>
sealed class HostCommand
{
    public const int DefaultPort = 47474;

    readonly Option<int> _port = new("--port")
    {
        Description = $"Port to listen on (default {DefaultPort}, else the next free one; 0: any free port)",
        HelpName = "N",
        DefaultValueFactory = _ => DefaultPort,
        CustomParser = ParsePort,
    };

    /// <summary>
    /// The default of four people satisfies the rule in ParseSeats that at least one seat is human.
    /// </summary>
    readonly Option<SeatPlan[]> _seats = new("--seats")
    {
        Description = "Each seat in seat order: human (a friend joins it), ease, hard or superhard",
        HelpName = "S0,S1,S2,S3",
        DefaultValueFactory = _ => [SeatPlan.Person, SeatPlan.Person, SeatPlan.Person, SeatPlan.Person],
        CustomParser = ParseSeats,
    };

    readonly Option<GameDifficulty> _level = new("--level")
    {
        Description = "Level of the computer that plays a seat whose player is gone past the grace (default ease)",
        HelpName = "ease|hard|superhard",
        DefaultValueFactory = _ => GameDifficulty.Ease,
        CustomParser = Levels.Parse,
    };

    readonly Option<double> _turn = new("--turn-seconds")
    {
        Description = "Seconds a player may think before the table plays for it (default 60)",
        HelpName = "S",
        DefaultValueFactory = _ => 60,
        CustomParser = r => Positive(r),
    };

    readonly Option<double> _grace = new("--grace-seconds")
    {
        Description = "Seconds a dropped player's seat waits before the computer plays it (default 120)",
        HelpName = "S",
        DefaultValueFactory = _ => 120,
        CustomParser = r => Positive(r),
    };

    readonly Option<bool> _loopback = new("--loopback") { Description = "Listen on this machine's loopback only, not on the LAN" };

    readonly Option<string?> _resume = new("--resume")
    {
        Description = "Open again the table kept for this key, where it stood; its players come back with their seats",
        HelpName = "KEY",
        CustomParser = ParseKey,
    };

    public Command Command { get; }

    public HostCommand(CycleOptions cycle, Option<int?> seed)
    {
        Command = new Command("host", "Host a table with no window: friends join with the printed code; computers fill the other seats");
        foreach (var o in new Option[] { _port, _seats, _level, _turn, _grace, _loopback, _resume }) Command.Options.Add(o);
        // A resumed table keeps its own seats, mode, seed and times.
        Command.Validators.Add(r =>
        {
            // Options with a default have a result even when nobody typed them; Implicit false
            // means the option really stood on the command line. Without that test the defaults of
            // --seats or --level would clash with every --resume.
            if (r.GetResult(_resume) is not { Implicit: false }) return;
            // --port, --loopback and --record are left out on purpose of this list: they concern
            // this run of the host, so they may accompany --resume.
            foreach (var o in new Option[] { _seats, _level, _turn, _grace, cycle.Mode, seed })
                if (r.GetResult(o) is { Implicit: false })
                {
                    r.AddError($"{o.Name} does not apply with --resume (the kept table has its own)");
                    return;
                }
        });
        Command.SetAction(r => Run(r, cycle, seed));
    }

    int Run(ParseResult r, CycleOptions cycle, Option<int?> seedOption)
    {
        // Without --mode the value is None, which becomes Kingdoms here; no dialog exists to ask.
        var mode = r.GetValue(cycle.Mode) == KingdomManager.GameType.Complex ? GameMode.Complex : GameMode.Kingdoms;
        int seed = r.GetValue(seedOption) ?? Random.Shared.Next();
        var options = new TableOptions
        {
            Mode = mode,
            Seed = seed,
            Seats = r.GetValue(_seats)!,
            StandInLevel = r.GetValue(_level),
            TurnTime = TimeSpan.FromSeconds(r.GetValue(_turn)),
            Grace = TimeSpan.FromSeconds(r.GetValue(_grace)),
        };
        // Checked before the record is opened, so a bad seat plan ends the command without
        // touching the record file.
        if (options.Problem() is { } problem)
        {
            Console.Error.WriteLine("vantrel: --seats: " + problem);
            return VantrelCommandLine.BadUsage;
        }
        GameRecordWriter? record = null;
        if (r.GetValue(cycle.Record) is { } path)
        {
            // Open returns null with the reason in why; that counts as bad usage, since the path
            // came from the command line.
            record = GameRecordWriter.Open(path, out var why);
            if (record is null)
            {
                Console.Error.WriteLine("vantrel: " + why);
                return VantrelCommandLine.BadUsage;
            }
            // Serve reports the record's problem itself once the table has ended, and turns it
            // into the exit code.
            record.LogFailure = false;
        }
        Table? table;
        if (r.GetValue(_resume) is { } key)
        {
            var kept = KeptTableFile.Read(key, out var why);
            // The reason comes from whichever step failed: reading the file, or rebuilding the
            // table from what was read.
            table = kept is null ? null : Table.Resume(kept, key, out why);
            if (table is null)
            {
                Console.Error.WriteLine("vantrel: --resume: " + why);
                // This return comes before the using below, so the record has to be disposed by
                // hand.
                record?.Dispose();
                return 1;
            }
            options = table.Options;
        }
        else table = new Table(options);
        // A null record is fine in a using. Disposal waits until Serve has returned, because Serve
        // still reads record.Problem at its end.
        using (record)
            return Serve(table, r.GetValue(_port), r.GetResult(_port) is { Implicit: false }, r.GetValue(_loopback), record);
    }

    /// <summary>
    /// Blocks until the table stops. Returns 0 when all went well, including a stop before the game
    /// was over, and 1 when the port could not be opened or the record failed.
    /// </summary>
    static int Serve(Table table, int port, bool portGiven, bool loopback, GameRecordWriter? record)
    {
        var options = table.Options;
        // The hooks for keeping, news and recording are set before the server starts, so the first
        // player to connect is already covered by them.
        table.Keep = KeptTableFile.Writer(table.Key);
        table.SeatNews = e => Console.Error.WriteLine("vantrel: " + News(e, options));
        if (record is not null)
            table.Subscribe(sight => new RecordObserver(record, sight.State, sight.Seed, sight.Names, sight.Seats, sight.Seats));
        TableServer server;
        try
        {
            // A port the user typed is used or the command fails; the default one may give way to
            // the next free port.
            server = TableServer.Start(table, port, loopback, tryNext: !portGiven).GetAwaiter().GetResult();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"vantrel: cannot listen on port {port.ToString(CultureInfo.InvariantCulture)}: {e.Message}");
            return 1;
        }
        // Created only after the server is up; until then Ctrl+C ends the process in the usual
        // way.
        using var stop = new ConsoleStop();
        // The invite goes out before the blocking run below, since friends need it to join.
        Console.Out.WriteLine(server.Invite.ToString());
        Console.Out.Flush();
        Console.Error.WriteLine(table.ResumedAtDeal == 0
            ? $"vantrel: hosting seed {options.Seed.ToString(CultureInfo.InvariantCulture)}, {options.Mode}, seats {string.Join(",", options.Seats.Select(s => s.Name))}; waiting for players"
            : $"vantrel: hosting the kept table again at deal {table.ResumedAtDeal.ToString(CultureInfo.InvariantCulture)}; waiting for its players to come back");
        table.Run(stop.Token).GetAwaiter().GetResult();
        var end = table.Ask(s => s).GetAwaiter().GetResult();
        // Let the last messages leave before the server stops.
        Thread.Sleep(200);
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // A finished game has no use for its kept file, so it is deleted; after an early stop the
        // file stays and the key is printed for --resume.
        if (end.Phase == Phase.GameOver)
        {
            KeptTableFile.Clear(table.Key);
            Console.Out.WriteLine("totals " + string.Join(" ", Enumerable.Range(0, 4).Select(s => end.State.Total(s).ToString(CultureInfo.InvariantCulture))));
        }
        else
            Console.Error.WriteLine($"vantrel: the table is kept; host it again with --resume {table.Key}");
        // A record that failed on the way makes the exit code 1 even if the game was played to its
        // end.
        if (record?.Problem is { } failed)
        {
            Console.Error.WriteLine("vantrel: " + failed);
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// The last arm takes every kind not named above it, so a new event kind would be announced as
    /// a timeout until it gets its own arm.
    /// </summary>
    static string News(TableEvent e, TableOptions options)
    {
        string seat = "seat " + e.Seat.ToString(CultureInfo.InvariantCulture);
        return e.Kind switch
        {
            TableEventKind.SeatTaken => $"{e.Text} took {seat}",
            TableEventKind.SeatBack => $"{e.Text} is back at {seat}",
            TableEventKind.SeatAway => $"{seat} is away; its player has {options.Grace.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s to come back",
            TableEventKind.ComputerPlays => $"the computer ({e.Text}) plays {seat}",
            _ => $"{seat} ran out of time; the table played for it",
        };
    }

    static string? ParseKey(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Passes on the normalized key, not the typed text, because the kept file's name is a hash
        // of the key.
        if (TableKey.TryNormalize(text, out var key)) return key;
        r.AddError($"--resume needs a table key such as K7QF-9M2A, not '{text}'");
        return null;
    }

    static int ParsePort(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // NumberStyles.None admits digits only, so "-1", "+80" and " 80" are refused; 0 is valid
        // and asks for any free port.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 0 and <= 65535) return n;
        r.AddError($"--port needs a port number from 0 to 65535, not '{text}'");
        return DefaultPort;
    }

    static SeatPlan[] ParseSeats(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var names = text.Split(',');
        var seats = new SeatPlan[4];
        bool ok = names.Length == 4;
        // Stops at the first name that fails. Case and surrounding spaces are ignored, so "Human,
        // ease,EASE,hard" as one argument passes, while three names fail on the length check
        // before the loop runs.
        for (int i = 0; ok && i < 4; i++) ok = SeatPlan.TryParse(names[i].Trim().ToLowerInvariant(), out seats[i]);
        // Four computers are refused even though each name is valid.
        if (ok && seats.Any(s => s.Human)) return seats;
        r.AddError($"--seats needs four seats from human, ease, hard and superhard with at least one human, such as human,human,ease,superhard, not '{text}'");
        return [SeatPlan.Person, SeatPlan.Person, SeatPlan.Person, SeatPlan.Person];
    }

    static double Positive(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Shared by --turn-seconds and --grace-seconds, so the name in the message is taken from
        // the option being parsed.
        var name = r.Parent is OptionResult o ? o.Option.Name : "value";
        // Fractions and exponents are accepted: "0.5" is half a second and "1e3" is 1000. Zero,
        // negatives, NaN and anything above one day (86400 s) are refused, which keeps the value
        // fit for TimeSpan.FromSeconds in Run.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v > 0 && v <= 86_400) return v;
        r.AddError($"{name} needs a number of seconds above 0 and at most 86400, not '{text}'");
        return 60;
    }
}
