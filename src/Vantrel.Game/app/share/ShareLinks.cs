using Vantrel.Engine;

namespace Vantrel.Game.App.Share;

/// <summary>
/// The outward links are settings, not code: the store page and the feedback form belong to the publisher's
/// accounts. Unset, they point at a neutral placeholder.
/// </summary>
public static class ShareLinks
{
    public const string StoreKey = "storeLink";
    public const string FeedbackKey = "feedbackLink";
    public const string StorePlaceholder = "https://vantrel.example/store";
    public const string FeedbackPlaceholder = "https://vantrel.example/feedback";

    public const string Subject = "Vantrel Result";
    public const string FileSuffix = "VantrelResult.png";

    /// <summary>The result picture's name: the game's and the moment's, so results sort by date and never collide within a second.</summary>
    public static string FileName(DateTime now) =>
        "VantrelResult-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public static string Store(Prefs prefs) => Read(prefs, StoreKey, StorePlaceholder);

    public static string Feedback(Prefs prefs) => Read(prefs, FeedbackKey, FeedbackPlaceholder);

    /// <summary>The message, a blank, the store link and a blank: what goes with every shared result.</summary>
    public static string ShareText(string message, Prefs prefs) => message + " " + Store(prefs) + " ";

    static string Read(Prefs prefs, string key, string fallback)
    {
        string value = prefs.GetString(key, fallback).Trim();
        return value.Length == 0 ? fallback : value;
    }
}
