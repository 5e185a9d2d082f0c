using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The menu's outward links. Each is a setting with a neutral default; only an absolute http or https address is
/// handed to the desktop opener, as a single argument and without a shell.
/// </summary>
public static class OutwardLinks
{
    public const string OtherGameKey = "otherGameLink";
    public const string OtherGamePlaceholder = "https://vantrel.example/other-game";

    public static string Feedback(Prefs prefs) => ShareLinks.Feedback(prefs);

    public static string Store(Prefs prefs) => ShareLinks.Store(prefs);

    public static string OtherGame(Prefs prefs)
    {
        string value = prefs.GetString(OtherGameKey, OtherGamePlaceholder).Trim();
        return value.Length == 0 ? OtherGamePlaceholder : value;
    }

    /// <summary>Whether the address may be opened: absolute, http or https, with a host.</summary>
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address != address.Trim()) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }

    /// <summary>Opens the address when it is openable; otherwise, or when the opener fails, one log line. True when it was handed on.</summary>
    public static bool Open(string? address, Func<string, string?> opener)
    {
        if (!IsOpenable(address))
        {
            Log.w("link", "not an http or https address, not opened: " + (address ?? ""));
            return false;
        }
        if (opener(address!) is { } problem)
        {
            Log.w("link", problem);
            return false;
        }
        return true;
    }
}
