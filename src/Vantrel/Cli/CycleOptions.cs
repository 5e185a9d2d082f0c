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

    public readonly Option<int?> Place = new("--place")
    {
        Description = "Go straight to the table at place N (1 to 4) instead of a random one",
        HelpName = "N",
        CustomParser = r => ParseChoice(r, "--place", MenuPlaces.Count),
        Recursive = true,
    };

    public readonly Option<int?> Character = new("--character")
    {
        Description = "Go straight to the table as character N (1 to 6, the carousel's order) instead of a random one",
        HelpName = "N",
        CustomParser = r => ParseChoice(r, "--character", CharacterCount),
        Recursive = true,
    };

    public readonly Option<bool> Partnership = new("--partnership")
    {
        Description = "Play in partnership: seats 0 and 2 against seats 1 and 3, team totals decide",
        Recursive = true,
    };

    public readonly Option<bool> Doubling = new("--doubling")
    {
        Description = "Play with doubling of the King of Hearts and the Queens",
        Recursive = true,
    };

    /// <summary>The variants the command line asks for; null when it names neither (the mode dialog's switches hold).</summary>
    public Trix.GameVariants? Variants(ParseResult r) =>
        r.GetResult(Partnership) is { Implicit: false } || r.GetResult(Doubling) is { Implicit: false }
            ? new Trix.GameVariants(r.GetValue(Partnership), r.GetValue(Doubling))
            : null;

    /// <summary>How many characters the texts file offers.</summary>
    static int CharacterCount => Math.Max(1, GameTexts.Current.Characters.Count);

    public CycleOptions()
    {
        Record.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path is not null && CheckWritable(path) is { } problem) r.AddError("--record: " + problem);
        });
    }

    public IEnumerable<Option> All => [AutoPlay, Mode, Record, Place, Character, Partnership, Doubling];

    public GameOptions Apply(ParseResult r, GameOptions game) => game with
    {
        AutoPlay = r.GetValue(AutoPlay),
        Mode = r.GetValue(Mode),
        RecordPath = r.GetValue(Record),
        Place = r.GetValue(Place),
        Character = r.GetValue(Character),
        Variants = Variants(r),
    };

    /// <summary>Whether the run skips the menu: autoplay, a preset mode, a place or a character says what the menu would ask.</summary>
    public bool SkipsMenu(ParseResult r) =>
        r.GetValue(AutoPlay) || r.GetValue(Mode) != KingdomManager.GameType.None || r.GetValue(Place) is not null || r.GetValue(Character) is not null;

    /// <summary>A number from 1 to <paramref name="count"/> on the command line, as an index from 0.</summary>
    static int? ParseChoice(ArgumentResult r, string option, int count)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= count)
            return n - 1;
        r.AddError($"{option} needs a whole number from 1 to {count}, not '{text}'");
        return null;
    }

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
