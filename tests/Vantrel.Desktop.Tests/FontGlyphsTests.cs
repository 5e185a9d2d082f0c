/*
 * Compares what ArabicShaper writes with what FontGlyphs.Drawn holds, from both sides: each shaped
 * text must be covered, and the set must stay clearly smaller than the shaper's full list. The
 * texts come from the JSON embedded in the game's assembly, so a new string is checked without
 * touching the test.
 */
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Desktop.Tests;

public sealed class FontGlyphsTests
{
    /// <summary>Every string in the game's texts file, wherever it sits.</summary>
    static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Every_text_of_the_game_shaped_any_way_draws_with_glyphs_the_atlases_hold(bool diacritics, bool easternDigits)
    {
        var game = typeof(Vantrel.Game.App.VantrelGame).Assembly;
        using var stream = game.GetManifestResourceStream("Vantrel.Game.texts.ar.json")!;
        using var texts = JsonDocument.Parse(stream);
        var held = FontGlyphs.Drawn.ToHashSet();
        // The appended string sends all ten digits and the common signs through both digit
        // settings, even if no text contains them.
        var all = Strings(texts.RootElement).Append("0123456789 +-%:/").ToList();
        // A walk that found almost nothing would let the loop below pass without proving anything.
        Assert.True(all.Count > 100);
        foreach (var text in all)
            foreach (var rune in ArabicShaper.Shape(text, diacritics, easternDigits).EnumerateRunes())
                Assert.True(held.Contains(rune.Value), $"U+{rune.Value:X4} in \"{text}\" has no glyph in the font atlases");
    }

    [Fact]
    public void The_atlases_leave_out_only_what_shaping_never_writes()
    {
        var held = FontGlyphs.Drawn.ToHashSet();
        // The product is taken before the integer division: for 300 code points the limit is 200,
        // so 199 held glyphs pass and 200 fail.
        Assert.True(held.Count < ArabicShaper.Codepoints.Count * 2 / 3);
        // Base letters are shaped away; their presentation forms and the lam-alef ligatures stay.
        Assert.DoesNotContain(0x0644, held);
        Assert.Contains(0xFEDF, held);
        Assert.Contains(0xFEFB, held);
    }
}
