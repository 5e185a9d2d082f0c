using System.CommandLine;
using System.Diagnostics;

namespace Vantrel.Cli;

/// <summary>
/// The serve command: the room server is its own program (vantrel-serve, beside this one), so the game itself stays
/// small; its options are its own and passed on as given.
/// </summary>
sealed class ServeCommand
{
    public ServeCommand()
    {
        Command = new Command("serve", "Run the room server: many tables, a lobby; with --redis HOST:PORT, one of a cluster (vantrel serve --help)")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        Command.SetAction(r => Run(r.UnmatchedTokens));
    }

    public Command Command { get; }

    static int Run(IReadOnlyList<string> args)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, "vantrel-serve");
        var assembly = Path.Combine(AppContext.BaseDirectory, "vantrel-serve.dll");
        ProcessStartInfo start;
        if (File.Exists(apphost)) start = new ProcessStartInfo(apphost);
        else if (File.Exists(assembly)) start = new ProcessStartInfo("dotnet") { ArgumentList = { assembly } };
        else
        {
            Console.Error.WriteLine($"vantrel serve: the server program vantrel-serve is not in {AppContext.BaseDirectory}; build or publish src/Vantrel.Server there");
            return 1;
        }
        start.UseShellExecute = false;
        start.ArgumentList.Add("serve");
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var server = Process.Start(start);
        if (server is null) return 1;
        server.WaitForExit();
        return server.ExitCode;
    }
}
