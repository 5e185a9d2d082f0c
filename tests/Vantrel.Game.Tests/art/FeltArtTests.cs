/*
 * Checks the table cloths that FeltArt paints and how long it keeps them. Some tests sample
 * brightness and grain in the pixels; others ask for the same colour and size again and expect the
 * same object, or force a garbage collection and expect an unused cloth to be gone. The small
 * sizes in the sharing tests keep painting short.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class FeltArtTests
{
    public static TheoryData<FeltColor> Colors => new(Enum.GetValues<FeltColor>());

    [Theory]
    [MemberData(nameof(Colors))]
    public void Each_cloth_is_opaque_and_brightest_in_the_middle(FeltColor color)
    {
        var sprite = FeltArt.Table(color, 320, 180);
        var t = sprite.Texture;
        // 320 pixels over 12.8 units is 25 pixels a unit, and 180 / 25 gives the height of 7.2.
        Assert.Equal(12.8f, sprite.Size.X, 3);
        Assert.Equal(7.2f, sprite.Size.Y, 3);
        // Starts at 3 and steps by 4 to visit the alpha bytes only.
        for (int i = 3; i < t.Pixels.Length; i += 4) Assert.Equal(255, t.Pixels[i]);
        // Averages a 9 by 9 block so that grain in one pixel cannot decide the result. The centre
        // must lie at least 4 pixels inside the texture; the points below keep 6.
        float Region(int cx, int cy) =>
            Enumerable.Range(-4, 9).SelectMany(dy => Enumerable.Range(-4, 9).Select(dx => Pixels.Luma(Pixels.At(t, cx + dx, cy + dy)))).Average();
        float middle = Region(160, 90);
        foreach (var (x, y) in new[] { (6, 6), (313, 6), (6, 173), (313, 173), (160, 6), (6, 90) })
            Assert.True(Region(x, y) < middle * 0.85f, $"{color}: ({x}, {y}) is not darker than the middle");
    }

    [Fact]
    public void The_cloths_are_distinct_and_textured()
    {
        var middles = FeltArt.Colors.Select(c => Pixels.At(FeltArt.Table(c, 320, 180).Texture, 160, 90)).ToList();
        Assert.True(FeltArt.Colors.Count >= 4);
        Assert.Equal(middles.Count, middles.Distinct().Count());

        var t = FeltArt.Table(FeltColor.Green, 320, 180).Texture;
        var row = Enumerable.Range(140, 40).Select(x => Pixels.At(t, x, 90)).Distinct().Count();
        Assert.True(row > 5, "no cloth grain");
    }

    [Fact]
    public void A_cloth_nobody_shows_is_let_go_once_two_others_were_asked_for_and_one_still_shown_is_shared()
    {
        var shown = FeltArt.Table(FeltColor.Purple, 52, 30);
        var left = AskedAndLeft(FeltColor.Burgundy);
        FeltArt.Table(FeltColor.Navy, 52, 30);
        FeltArt.Table(FeltColor.Teal, 52, 30);
        // The second collection frees objects that were kept through the first one only for their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.TryGetTarget(out _), "a cloth no scene shows is kept for the whole run");
        // This use also keeps the purple cloth reachable during the collections above.
        Assert.Same(shown, FeltArt.Table(FeltColor.Purple, 52, 30));
    }

    /// <summary>
    /// If this were inlined, a temporary in the caller's frame could keep the sprite alive and fail
    /// the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Sprite> AskedAndLeft(FeltColor color) => new(FeltArt.Table(color, 52, 30));

    [Fact]
    public void A_cloth_is_made_once_per_colour_and_size()
    {
        Assert.Same(FeltArt.Table(FeltColor.Navy, 64, 36), FeltArt.Table(FeltColor.Navy, 64, 36));
        // The integer overload wraps round: Teal's index plus the number of colours must give Teal
        // again.
        Assert.Same(FeltArt.Table(FeltColor.Teal), FeltArt.Table(FeltArt.Colors.ToList().IndexOf(FeltColor.Teal) + FeltArt.Colors.Count));
    }
}
