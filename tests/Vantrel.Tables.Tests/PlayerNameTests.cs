/*
 * Checks the name PlayerNames.Clean shows for a seat: one with nothing left becomes "Player" and
 * the seat plus one, and 30 characters are cut to 24.
 */
namespace Vantrel.Tables.Tests;

public class PlayerNameTests
{
    /// <summary>
    /// Line breaks and tabs turn into spaces; other control characters vanish.
    /// </summary>
    [Theory]
    [InlineData("Rami", 0, "Rami")]
    [InlineData("  سلمى  ", 1, "سلمى")]
    [InlineData("", 2, "Player 3")]
    [InlineData(null, 0, "Player 1")]
    [InlineData("\u0007\u001b[31m", 3, "[31m")]
    [InlineData("a\u202Eb\u200Fc", 0, "abc")]
    [InlineData("line\nbreak\ttab", 0, "line break tab")]
    [InlineData("\u202E\u202E", 1, "Player 2")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", 0, "abcdefghijklmnopqrstuvwx")]
    public void A_name_keeps_its_letters_loses_control_and_direction_characters_and_is_cut_short(string? given, int seat, string shown) =>
        Assert.Equal(shown, PlayerNames.Clean(given, seat));
}
