using Vantrel.Engine;

namespace Vantrel.Game.Assets;

/// <summary>Whether the board shows each deal's review line at the table; off unless the player turns it on.</summary>
public static class ReviewLineSetting
{
    public const string Key = "reviewAtTable";
    const string On = "on";

    public static bool IsOn(Prefs prefs) => prefs.GetString(Key, "off") == On;

    public static void Set(Prefs prefs, bool on)
    {
        prefs.SetString(Key, on ? On : "off");
        prefs.Save();
    }
}
