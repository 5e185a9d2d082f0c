/*
 * Plays one seat at a remote table without a window, the computer making the moves. Run calls Sit
 * once per connection and decides from its outcome and reason whether to connect again. The seat
 * token that Sit stores after a first join is what lets a later connection, or a later run with
 * the same key and name, claim the same seat. The exit code is 0 only when the game was played to
 * its end.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Trix.Players;

namespace Vantrel.Cli;

/// <summary>The join command: takes a seat at a hosted table by its invite code and lets the computer play it.</summary>
sealed class JoinCommand
{
    readonly Argument<InviteCode?> _code = new("CODE")
    {
        Description = "The host's invite code, such as 192.168.1.20:47474/K7QF-9M2A",
        CustomParser = ParseCode,
    };

    readonly Option<string?> _name = new("--name") { Description = "Your name at the table", HelpName = "NAME" };

    readonly Option<GameDifficulty> _level = new("--level")
    {
        Description = "Level the computer plays your seat at (default ease)",
        HelpName = "ease|hard|superhard",
        DefaultValueFactory = _ => GameDifficulty.Ease,
        CustomParser = Levels.Parse,
    };

    public Command Command { get; }

    public JoinCommand(CycleOptions cycle, Option<int?> seed)
    {
        Command = new Command("join", "Join a hosted table with no window; with --autoplay the computer plays your seat");
        Command.Arguments.Add(_code);
        Command.Options.Add(_name);
        Command.Options.Add(_level);
        Command.Validators.Add(r =>
        {
            if (!r.GetValue(cycle.AutoPlay)) r.AddError("join without a window needs --autoplay (the computer plays your seat)");
        });
        // ParseCode adds an error whenever it returns null, and the action does not run after an
        // error, hence the null-forgiving mark on the code.
        Command.SetAction(r => Run(r.GetValue(_code)!, r.GetValue(_name), r.GetValue(_level), r.GetValue(seed)));
    }

    /// <summary>How many times a lost connection is joined again, a second apart, before the player gives up.</summary>
    const int Rejoins = 10;

    /// <summary>
    /// Unreachable means no connection was made, Refused that the join itself failed or was
    /// cancelled, and Ended that a seat was held until the reason given.
    /// </summary>
    enum Outcome { Unreachable, Refused, Ended }

    static int Run(InviteCode code, string? name, GameDifficulty level, int? seed)
    {
        using var stop = new ConsoleStop();
        // Drawn once, outside the loop, so the computer player gets the same seed after each
        // reconnection.
        int playerSeed = seed ?? Random.Shared.Next();
        // The count is not reset by a successful reconnection. Losses at attempts 0 to 9 announce
        // "1 of 10" to "10 of 10"; a loss at attempt 10 ends the command, so Sit runs at most 11
        // times.
        for (int attempt = 0; ; attempt++)
        {
            var (outcome, reason) = Sit(code, name, level, playerSeed, stop.Token);
            // Failing to reach the table on the first attempt is final; later it counts as a lost
            // connection, as the host was there before.
            bool lost = outcome == Outcome.Ended && reason == TableClient.LostReason || outcome == Outcome.Unreachable && attempt > 0;
            // Without a kept token the seat could not be claimed again, so there is no retry.
            if (lost && attempt < Rejoins && !stop.Token.IsCancellationRequested && SeatTokenFile.Read(code.Key, name) is not null)
            {
                Console.Error.WriteLine($"vantrel: {reason}; joining again ({(attempt + 1).ToString(CultureInfo.InvariantCulture)} of {Rejoins.ToString(CultureInfo.InvariantCulture)})");
                // Waiting on the token's handle instead of sleeping lets Ctrl+C cut the pause
                // short.
                stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(1));
                continue;
            }
            Console.Error.WriteLine("vantrel: " + reason);
            // Compared as exact text, so this literal must stay equal to the reason the table's
            // end is reported with.
            if (outcome == Outcome.Ended && reason == "the game is over")
            {
                // The token is dropped only here; after any other end it stays, and a later run
                // can take the seat back.
                SeatTokenFile.Clear(code.Key, name);
                return 0;
            }
            return 1;
        }
    }

    /// <summary>One connection: join (or take the seat back), play until the table or the connection ends.</summary>
    static (Outcome, string) Sit(InviteCode code, string? name, GameDifficulty level, int seed, CancellationToken stop)
    {
        TableClient client;
        try
        {
            client = TableClient.Connect(code, stop).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpRequestException or System.Net.WebSockets.WebSocketException or IOException or TimeoutException or OperationCanceledException)
        {
            return (Outcome.Unreachable, $"cannot reach the table at {code.Address}:{code.Port.ToString(CultureInfo.InvariantCulture)}: {e.Message}");
        }
        try
        {
            // Attached before the join, so the player is in place when the table's first messages
            // arrive.
            _ = new AutoPlayer(client, seed, level);
            JoinAnswer answer;
            try
            {
                // A seat taken at this table before is taken back with its kept token.
                answer = client.Join(name, SeatTokenFile.Read(code.Key, name), stop).GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is TableRefusedException or OperationCanceledException)
            {
                return (Outcome.Refused, "the table refused: " + e.Message);
            }
            // On a resumed seat the token already on disk goes on serving.
            if (!answer.Resumed) SeatTokenFile.Write(code.Key, name, answer.Token);
            Console.Out.WriteLine("seat " + answer.Seat.ToString(CultureInfo.InvariantCulture) + (answer.Resumed ? " (back)" : ""));
            Console.Out.Flush();
            string reason;
            try
            {
                // WaitAsync gives up the wait on Ctrl+C even though the connection is still open.
                // The reason set below is neither a lost connection nor a finished game, so Run
                // does not retry and returns 1.
                reason = client.Ended.WaitAsync(stop).GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                reason = "left the table";
            }
            // Last may be null when the connection ended before any state came; totals are printed
            // only for a finished game.
            if (client.Last?.View is { } view && view.Phase == "GameOver")
                Console.Out.WriteLine("totals " + string.Join(" ", view.Totals.Select(t => t.ToString(CultureInfo.InvariantCulture))));
            return (Outcome.Ended, reason);
        }
        finally
        {
            // Runs on the refused path too, so each connection is closed before Run opens another.
            client.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static InviteCode? ParseCode(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var code = InviteCode.Parse(text, out var problem);
        if (code is null) r.AddError($"{problem}, not '{text}'");
        return code;
    }
}
