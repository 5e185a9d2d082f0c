using System.CommandLine;
using Vantrel.Trix.Records;

namespace Vantrel.Cli;

/// <summary>The replay command: a record file's games in the replay window, or with --text printed deal by deal, trick by trick.</summary>
sealed class ReplayCommand
{
    readonly Argument<string> _file = new("FILE") { Description = "A record file (--record of the window or simulate, or a kept game)" };

    readonly Option<bool> _text = new("--text") { Description = "Print the games as text instead of opening the window" };

    public Command Command { get; }

    /// <summary>Print as text rather than open the window.</summary>
    public Option<bool> Text => _text;

    /// <param name="open">Opens the window on the file's games; returns the exit code.</param>
    public ReplayCommand(Func<ParseResult, RecordFile, int> open)
    {
        Command = new Command("replay", "Open a record file's games in the replay window (--text: print them deal by deal)");
        Command.Arguments.Add(_file);
        Command.Options.Add(_text);
        _file.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (RecordFiles.CheckReadable(path) is { } problem) r.AddError($"replay: {problem}");
        });
        Command.SetAction(r =>
        {
            var path = r.GetValue(_file)!;
            if (RecordFiles.Read(path, out var problem) is not { } record)
            {
                Console.Error.WriteLine("vantrel: " + problem);
                return VantrelCommandLine.BadUsage;
            }
            foreach (var p in record.Problems) Console.Error.WriteLine($"vantrel: {path} {p}, skipped");
            if (!r.GetValue(_text))
            {
                if (record.Games.Count == 0)
                {
                    Console.Error.WriteLine($"vantrel: {path} holds no game to replay");
                    return 1;
                }
                return open(r, record);
            }
            for (int g = 0; g < record.Games.Count; g++) RecordText.Write(Console.Out, record.Games[g], g);
            return 0;
        });
    }
}
