/*
 * Reads one option value as a number or a window size, in the invariant culture, so "0.5" means
 * the same under any locale. Text that does not fit adds an error naming the option and yields a
 * fallback value, which starts no run because VantrelCommandLine.Run stops at parse errors.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantrel.Cli;

/// <summary>Parses option values with messages a player can act on (the library's name the CLR type instead).</summary>
static class ValueParsers
{
    /// <summary>
    /// A sign is allowed, so "-5" is valid; 3000000000 overflows an int and is refused.
    /// </summary>
    public static int? WholeNumber(ArgumentResult r)
    {
        var text = Single(r);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        r.AddError($"{OptionName(r)} needs a whole number, not '{text}'");
        return null;
    }

    /// <summary>The slowest pace: five times slower than normal already leaves long pauses; beyond, a game never ends.</summary>
    public const float MaxSpeed = 5f;

    public static float Speed(ArgumentResult r)
    {
        var text = Single(r);
        // Overlong values such as "1e40" parse to infinity, hence the finiteness check. Zero is
        // refused, unlike in Seconds.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0 && v <= MaxSpeed) return v;
        r.AddError($"{OptionName(r)} needs a number above 0 and at most {MaxSpeed.ToString(CultureInfo.InvariantCulture)}, not '{text}'");
        return 1f;
    }

    public static double Seconds(ArgumentResult r)
    {
        var text = Single(r);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v >= 0) return v;
        r.AddError($"{OptionName(r)} needs a number of seconds (0 or more), not '{text}'");
        return 0;
    }

    public static (int Width, int Height) Size(ArgumentResult r)
    {
        var text = Single(r);
        // "1280x720" splits into two parts; "1280x720x2" gives three and is refused. Both limits
        // are inclusive.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 480 and <= 16384 && h is >= 270 and <= 16384)
            return (w, h);
        r.AddError($"{OptionName(r)} needs WIDTHxHEIGHT of at least 480x270, such as 1280x720, not '{text}'");
        return (1280, 720);
    }

    /// <summary>
    /// A missing token becomes empty text, which the number parsers then reject with their usual
    /// message.
    /// </summary>
    static string Single(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    static string OptionName(ArgumentResult r) => r.Parent is OptionResult o ? o.Option.Name : "value";
}
