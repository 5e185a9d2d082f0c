/*
 * Turns the first token of an option or argument into a level, recording an unknown name as a
 * parse error instead of throwing.
 */
using System.CommandLine.Parsing;
using Vantrel.Tables;
using Vantrel.Trix.Players;

namespace Vantrel.Cli;

/// <summary>Reads a computer level as the command line spells it.</summary>
static class Levels
{
    public static GameDifficulty Parse(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (LevelNames.TryParse(text.Trim().ToLowerInvariant(), out var level)) return level;
        r.AddError($"{(r.Parent is OptionResult o ? o.Option.Name : "--level")} needs ease, hard or superhard, not '{text}'");
        // The added error keeps this value from being used.
        return GameDifficulty.Ease;
    }
}
