using System.CommandLine;
using System.CommandLine.Parsing;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Cli;

/// <summary>The options of a whole game: autoplay, the mode chosen up front, the game record.</summary>
sealed class CycleOptions
{
    public readonly Option<bool> AutoPlay = new("--autoplay")
    {
        Description = "Let the computer play the human's seat too, contract choices included",
        Recursive = true,
    };

    public readonly Option<KingdomManager.GameType> Mode = new("--mode")
    {
        Description = "Game mode, chosen without the mode dialog: kingdoms (20 deals) or complex (8 deals)",
        HelpName = "kingdoms|complex",
        CustomParser = ParseMode,
        Recursive = true,
    };

    public readonly Option<string?> Record = new("--record")
    {
        Description = "Append a record of every game, one JSON object a line, to FILE",
        HelpName = "FILE",
        Recursive = true,
    };

    public CycleOptions()
    {
        Record.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path is not null && CheckWritable(path) is { } problem) r.AddError("--record: " + problem);
        });
    }

    public IEnumerable<Option> All => [AutoPlay, Mode, Record];

    public GameOptions Apply(ParseResult r, GameOptions game) => game with
    {
        AutoPlay = r.GetValue(AutoPlay),
        Mode = r.GetValue(Mode),
        RecordPath = r.GetValue(Record),
    };

    static KingdomManager.GameType ParseMode(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        switch (text.ToLowerInvariant())
        {
            case "kingdoms": return KingdomManager.GameType.Kingdoms;
            case "complex": return KingdomManager.GameType.Complex;
        }
        r.AddError($"--mode needs kingdoms or complex, not '{text}'");
        return KingdomManager.GameType.None;
    }

    /// <summary>Why the record file cannot be appended to, or null when it can.</summary>
    public static string? CheckWritable(string path) => SafeFile.CheckWritable(path);
}
