/*
 * Checks that Player compares by name alone and that its anger messages are drawn with the random
 * generator passed in.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class PlayerTests
{
    [Fact]
    public void Characters_with_the_same_name_are_the_same_whatever_else_differs()
    {
        var a = new Player("Omar", new Sprite(new Texture2D(1, 1)), ["يلا"]);
        var b = new Player("Omar");
        var c = new Player("Laila");

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
        Assert.False(a.Equals("Omar"));
        // IndexOf compares with Equals, so searching for a finds b, a different object with the
        // same name, at index 1.
        Assert.Equal(1, new List<Player> { c, b }.IndexOf(a));
    }

    [Fact]
    public void A_grumble_is_drawn_from_the_characters_lines_and_repeats_with_the_seed()
    {
        var player = new Player("Omar", angerMessages: ["a", "b", "c", "d"]);
        string Draws(int seed)
        {
            var r = new GameRandom(seed);
            return string.Concat(Enumerable.Range(0, 40).Select(_ => player.GetAngerMessage(r)));
        }

        Assert.Equal(Draws(3), Draws(3));
        // Forty draws from four lines must bring up each line and nothing else. The fixed seed
        // keeps this from failing by chance.
        Assert.Equal("abcd", string.Concat(Draws(3).Distinct().Order()));
        // With no messages to draw from, the result is empty text, not an exception.
        Assert.Equal("", new Player("Quiet").GetAngerMessage(new GameRandom(1)));
    }
}
