/*
 * Samples single pixels of the generated interface art to check its shapes and colours. The points
 * are derived from the requested size, so changing a size in a test means moving its points too.
 */
namespace Vantrel.Game.Tests;

public class UiArtTests
{
    [Fact]
    public void The_glow_ring_is_clear_in_the_middle_and_bright_on_the_ring()
    {
        var t = UiArt.GlowRing(160).Texture;
        Assert.Equal(0, Pixels.At(t, 80, 80).A);
        Assert.Equal(0, Pixels.At(t, 0, 0).A);
        // The radius is 80 pixels, and 0.8 of it is 64, which puts the sample at x = 144.
        Assert.True(Pixels.At(t, 80 + 64, 80).A > 200, "ring at 0.8 of the radius");
    }

    [Fact]
    public void Panels_are_dark_translucent_with_a_gold_rim_and_clear_corners()
    {
        var t = UiArt.Panel(200, 120).Texture;
        var middle = Pixels.At(t, 100, 60);
        Assert.InRange(middle.A, 170, 240);
        Assert.True(Pixels.Luma(middle) < 50);
        Assert.Equal(0, Pixels.At(t, 1, 1).A);
        var rim = Pixels.At(t, 100, 2);
        Assert.True(rim.R > 160 && rim.G > 120 && rim.B < 110, "gold rim");

        // The nine-slice borders hold the whole rounded corner, so stretching never bends it.
        var border = UiArt.Panel(200, 120, 18f).Border;
        // Borders at least as wide as the 18-pixel radius keep the curve out of the stretched
        // parts.
        Assert.True(border.X >= 18f && border.X == border.Y && border.Y == border.Z && border.Z == border.W);
        // Below half of 30 pixels, opposite borders cannot meet and a middle remains to stretch.
        Assert.True(UiArt.Panel(30, 30).Border.X < 15f);
    }

    [Theory]
    [InlineData(ButtonColor.Gold)]
    [InlineData(ButtonColor.Green)]
    public void Buttons_have_three_distinct_looks(ButtonColor color)
    {
        var looks = Enum.GetValues<ButtonLook>().Select(l => UiArt.Button(180, 60, color, l).Texture.Pixels).ToList();
        for (int i = 0; i < looks.Count; i++)
            for (int j = i + 1; j < looks.Count; j++)
                Assert.NotEqual(looks[i], looks[j]);
    }

    [Fact]
    public void Crown_and_burst_are_gold_shapes_on_clear_ground()
    {
        var crown = UiArt.Crown(100).Texture;
        // This point lies in the crown's picture but outside its shape, unlike the body sampled
        // next.
        Assert.Equal(0, Pixels.At(crown, 30, 10).A);
        var c = Pixels.At(crown, 50, 55);
        Assert.True(c.A == 255 && c.R > 200 && c.G > 120 && c.B < 100, "gold body");

        var burst = UiArt.Burst(200).Texture;
        Assert.Equal(255, Pixels.At(burst, 100, 100).A);
        // The sample sits in the centre column, six pixels below the top edge.
        Assert.True(Pixels.At(burst, 100, 6).A > 200, "the top ray reaches the edge");
        // The corner may keep a faint trace, so the limit is 10 and not exactly 0.
        Assert.True(Pixels.At(burst, 2, 2).A < 10);
    }
}
