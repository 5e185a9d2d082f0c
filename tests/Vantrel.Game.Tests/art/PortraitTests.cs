using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests;

public class PortraitTests
{
    public static TheoryData<int> CastIndices() => new(Enumerable.Range(0, CharacterPortraits.Names.Count));

    static byte Alpha(Texture2D t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    /// <summary>Mean difference of colour (0..255) over the disc, so two portraits can be told apart.</summary>
    static double Difference(Texture2D a, Texture2D b)
    {
        // Both textures must have the same size, since one offset computed from the first is used
        // for both.
        double sum = 0;
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                int i = (y * a.Width + x) * 4;
                // Pixels not fully opaque in both are skipped; the clear corners are alike in all
                // portraits and would pull the mean down.
                if (a.Pixels[i + 3] < 255 || b.Pixels[i + 3] < 255) continue;
                sum += Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
                count++;
            }
        }
        // Divides by three channels a pixel. With no shared opaque pixel the result is NaN, which
        // fails both the above-20 and the equal-to-0 checks.
        return sum / (3.0 * count);
    }

    [Fact]
    public void The_cast_is_the_six_characters_of_the_texts_file_in_its_order()
    {
        Assert.Equal(["سامي", "ليلى", "كريم", "نور", "هادي", "ريم"], CharacterPortraits.Names);
        // The table names characters as shaped for display: each must still find its own portrait.
        var shaped = GameTexts.Current.Characters.Select(c => c.Name).ToList();
        Assert.Equal(CharacterPortraits.Names.Count, shaped.Count);
        for (int i = 0; i < shaped.Count; i++)
        {
            Assert.True(CharacterPortraits.IsCast(shaped[i]), $"no portrait for character {i}");
            // Lookup by position and by displayed name must meet in the same object, not just in
            // equal pictures.
            Assert.Same(CharacterPortraits.For(i), CharacterPortraits.For(shaped[i]));
        }
    }

    [Theory]
    [MemberData(nameof(CastIndices))]
    public void A_portrait_is_a_round_token_0_8_units_across_with_clear_corners(int index)
    {
        var sprite = CharacterPortraits.For(index);
        var t = sprite.Texture;
        Assert.Equal((256, 256), (t.Width, t.Height));
        // 256 pixels at 320 a unit gives the width of 0.8 units.
        Assert.Equal(320f, sprite.PixelsPerUnit);
        Assert.Equal(0.8f, sprite.Size.X, 4);
        Assert.Equal(0.8f, sprite.Size.Y, 4);

        foreach (var (x, y) in new[] { (0, 0), (255, 0), (0, 255), (255, 255), (20, 20), (235, 235) })
            Assert.Equal(0, Alpha(t, x, y));
        // Just outside the rim on each axis is clear; the centre and the rim itself are solid.
        foreach (var (x, y) in new[] { (0, 128), (255, 128), (128, 0), (128, 255) })
            Assert.Equal(0, Alpha(t, x, y));
        Assert.Equal(255, Alpha(t, 128, 128));
        // 248.5 is cut to 248, seven pixels short of the edge column that must be clear.
        int rim = (int)(128 + 120.5f);
        Assert.Equal(255, Alpha(t, rim, 128));
        int i = (128 * 256 + rim) * 4;
        Assert.True(t.Pixels[i] > t.Pixels[i + 2] + 60, "the rim is gold");
    }

    [Fact]
    public void The_six_portraits_and_the_stand_in_all_look_different()
    {
        var pictures = Enumerable.Range(0, CharacterPortraits.Names.Count).Select(i => CharacterPortraits.For(i).Texture)
            .Append(CharacterPortraits.For("مجهول").Texture).ToList();
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.True(Difference(pictures[a], pictures[b]) > 20, $"portraits {a} and {b} are too alike");
    }

    [Theory]
    [InlineData("مجهول")]
    [InlineData("Guest")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_name_gets_a_stand_in_that_stays_the_same(string? name)
    {
        Assert.False(CharacterPortraits.IsCast(name!));
        var sprite = CharacterPortraits.For(name!);
        Assert.Equal(0.8f, sprite.Size.X, 4);
        Assert.Equal(0, Alpha(sprite.Texture, 0, 0));
        Assert.Equal(255, Alpha(sprite.Texture, 128, 128));
        Assert.Same(sprite, CharacterPortraits.For(name!));
        Assert.Equal(0, Difference(sprite.Texture, CharacterPortraits.Paint(name!).Texture));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_cast_gets_a_stand_in(int index)
    {
        // The cases are just below the first index, just past the last one (5), and the largest
        // int.
        var sprite = CharacterPortraits.For(index);
        foreach (int i in Enumerable.Range(0, CharacterPortraits.Names.Count))
            Assert.NotSame(CharacterPortraits.For(i), sprite);
        Assert.Equal(255, Alpha(sprite.Texture, 128, 128));
    }

    [Theory]
    [InlineData(80, 80)]
    [InlineData(128, 128)]
    [InlineData(0, CharacterPortraits.MinPx)]
    [InlineData(100_000, CharacterPortraits.MaxPx)]
    public void Other_texture_sizes_keep_the_world_size(int asked, int expected)
    {
        // Requests are held between MinPx and MaxPx, so 0 gives the smallest texture and 100,000
        // the largest.
        var sprite = CharacterPortraits.For("كريم", asked);
        Assert.Equal(expected, sprite.Texture.Width);
        // Pixels per unit must follow the texture: 80 pixels need 100 a unit and 128 need 160 to
        // stay 0.8 wide.
        Assert.Equal(0.8f, sprite.Size.X, 4);
        Assert.Equal(0, Alpha(sprite.Texture, 0, 0));
        Assert.Equal(255, Alpha(sprite.Texture, expected / 2, expected / 2));
    }

    [Fact]
    public void Painting_the_cast_at_once_from_several_threads_gives_one_picture_each()
    {
        // Four slots for each character, so the parallel loop asks for the same portrait several
        // times.
        var seen = new Sprite[CharacterPortraits.Names.Count * 4];
        Parallel.For(0, seen.Length, i => seen[i] = CharacterPortraits.For(i % CharacterPortraits.Names.Count, 96));
        // The first slots hold one sprite per character; the later ones must be that very object.
        // For example, with six names slot 13 is compared with slot 1.
        for (int i = 0; i < seen.Length; i++) Assert.Same(seen[i % CharacterPortraits.Names.Count], seen[i]);
    }
}
