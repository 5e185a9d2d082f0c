using System.CommandLine;
using Vantrel.Trix.Records;

namespace Vantrel.Cli;

/// <summary>The replay command, for now as text: each game of a record file deal by deal, trick by trick.</summary>
sealed class ReplayCommand
{
    readonly Argument<string> _file = new("FILE") { Description = "A record file (--record of the window or simulate, or a kept game)" };

    public Command Command { get; }

    public ReplayCommand()
    {
        Command = new Command("replay", "Print the games of a record file deal by deal, trick by trick");
        Command.Arguments.Add(_file);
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
            for (int g = 0; g < record.Games.Count; g++) RecordText.Write(Console.Out, record.Games[g], g);
            return 0;
        });
    }
}
