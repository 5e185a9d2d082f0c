using System.Globalization;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>The game's diagnostics, written to the platform log, and its analytics events.</summary>
public static class Log
{
    public const string Separator = " => ";
    public const string ErrorSeparator = " | ";

    /// <summary>With false, <see cref="i"/>, <see cref="w"/> and <see cref="e"/> write nothing.</summary>
    public static bool isDebug = true;

    /// <summary>Where <see cref="Event"/> sends events.</summary>
    public static IAnalytics Analytics { get; set; } = new LocalAnalytics(null);

    public static void i(params object?[]? values)
    {
        if (isDebug) PlatformLog.Info(Join(values, Separator));
    }

    /// <summary>A developer's warning: to the log file, marked, but not the terminal, which is for what the player must know.</summary>
    public static void w(params object?[]? values)
    {
        if (isDebug) PlatformLog.Info("warning: " + Join(values, Separator));
    }

    public static void e(params object?[]? values)
    {
        if (isDebug) PlatformLog.Error(Join(values, ErrorSeparator));
    }

    /// <summary>Sends one analytics event; a failure of the analytics service is written to standard output and goes no further.</summary>
    public static void Event(string eventName, string? parameterName = null, string? parameterValue = null)
    {
        try
        {
            Analytics.LogEvent(eventName, parameterName, parameterValue);
        }
        catch (Exception ex)
        {
            Console.Out.WriteLine(ex.Message);
        }
    }

    /// <summary>
    /// Each value's text followed by the separator; a missing value is empty text. Arabic shaped for display is
    /// written back in its logical form, so the log file can be searched.
    /// </summary>
    public static string Join(object?[]? values, string separator)
    {
        // A lone null argument arrives as a null array: it stands for one missing value.
        values ??= [null];
        var text = new StringBuilder();
        foreach (var value in values)
            text.Append(LogicalText.Of(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")).Append(separator);
        return text.ToString();
    }
}
