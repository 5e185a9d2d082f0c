/*
 * Checks how logical Arabic text becomes presentation forms in display order, leftmost character
 * first, so a word's last letter opens the expected string. The theories cover joining forms,
 * lam-alef ligatures, diacritics, digits and mixed-direction text, and most compare through Hex,
 * which turns strings into code units. The last test ties the shaper to its published codepoint
 * set: a character that shaping can emit from the samples must be in that set.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Text;

public class ArabicShaperTests
{
    /// <summary>
    /// Prints UTF-16 units in memory order, so a failure message isn't rearranged by a viewer's own
    /// right-to-left layout. A surrogate pair shows as two groups.
    /// </summary>
    static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));

    [Fact]
    public void New_game_gives_the_stored_display_form()
    {
        var shaped = ArabicShaper.Shape("لعبة جديدة");

        Assert.Equal("FE93 FEAA FEF3 FEAA FE9F 0020 FE94 FE92 FECC FEDF", Hex(shaped));
        Assert.Equal("ﺓﺪﻳﺪﺟ ﺔﺒﻌﻟ", shaped);
    }

    /// <summary>
    /// Read the expected codes from right to left to follow the word. In "مؤمن" the first meem is
    /// initial (FEE3) and the waw final (FE86); waw doesn't join forward, so the next meem is
    /// initial again and the noon final (FEE6).
    /// </summary>
    [Theory]
    [InlineData("ب", "FE8F")]                                  // dual-joining alone: isolated
    [InlineData("بيت", "FE96 FEF4 FE91")]                      // initial, medial, final
    [InlineData("محمد", "FEAA FEE4 FEA4 FEE3")]                // dal ends the word: final
    [InlineData("دار", "FEAD FE8D FEA9")]                      // right-joining letters never join forward
    [InlineData("سماء", "FE80 FE8E FEE4 FEB3")]                // hamza stays alone
    [InlineData("مدرسة", "FE94 FEB3 FEAD FEAA FEE3")]          // teh marbuta final after seen
    [InlineData("على", "FEF0 FEE0 FECB")]                      // alef maksura final
    [InlineData("مؤمن", "FEE6 FEE3 FE86 FEE3")]                // waw with hamza breaks the word
    [InlineData("سائل", "FEDE FE8B FE8E FEB3")]                // yeh with hamza dual-joining
    [InlineData("ـبـ", "0640 FE92 0640")]                      // tatweel joins on both sides
    [InlineData("گپ", "FB57 FB94")]                            // Persian letters from Forms-A
    public void Letters_take_the_form_of_their_position(string text, string expected) =>
        Assert.Equal(expected, Hex(ArabicShaper.Shape(text)));

    /// <summary>
    /// Two letters shrink to one character, so the output is shorter than the input. "سلام" has
    /// four letters but gives three codes: initial seen, final ligature, then an isolated meem,
    /// because the alef inside the ligature doesn't join forward.
    /// </summary>
    [Theory]
    [InlineData("لا", "FEFB")]
    [InlineData("سلام", "FEE1 FEFC FEB3")]                     // after a joining letter: final ligature
    [InlineData("الأمر", "FEAE FEE3 FEF7 FE8D")]               // after alef: isolated ligature
    [InlineData("الإمام", "FEE1 FE8E FEE3 FEF9 FE8D")]
    [InlineData("ملآن", "FEE5 FEF6 FEE3")]
    public void Lam_alef_becomes_one_ligature(string text, string expected) =>
        Assert.Equal(expected, Hex(ArabicShaper.Shape(text)));

    /// <summary>
    /// Marks are skipped when neighbours are examined, so letter forms are the same with or without
    /// them. Kept marks are reversed with the text: meem, shadda, fatha comes out as 064E 0651
    /// FEE4. A mark on the lam ends up left of the whole ligature.
    /// </summary>
    [Theory]
    [InlineData("بَيْت", true, "FE96 0652 FEF4 064E FE91")]
    [InlineData("بَيْت", false, "FE96 FEF4 FE91")]
    [InlineData("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", true, "FEAA 064E 0651 FEE4 064E FEA4 064F FEE3")] // each mark just left of its letter
    [InlineData("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", false, "FEAA FEE4 FEA4 FEE3")]
    [InlineData("لَا", true, "064E FEFB")]                     // a mark between lam and alef keeps the ligature
    [InlineData("لَا", false, "FEFB")]
    public void Diacritics_are_transparent_for_joining_or_dropped(string text, bool keep, string expected) =>
        Assert.Equal(expected, Hex(ArabicShaper.Shape(text, new ArabicShapingOptions(KeepDiacritics: keep))));

    /// <summary>
    /// A number moves as a block to the left of the Arabic word but keeps its digit order, decimal
    /// point included. Eastern digits are substituted even when the text has no Arabic letters, as
    /// "Level 5" shows.
    /// </summary>
    [Theory]
    [InlineData("120", false, "120")]
    [InlineData("120", true, "١٢٠")]
    [InlineData("Level 5", true, "Level ٥")]
    [InlineData("نقاط 120", false, "120 ﻁﺎﻘﻧ")]
    [InlineData("نقاط 120", true, "١٢٠ ﻁﺎﻘﻧ")]
    [InlineData("النتيجة 3.5", false, "3.5 ﺔﺠﻴﺘﻨﻟﺍ")]
    public void Numbers_stay_readable_left_to_right(string text, bool eastern, string expected) =>
        Assert.Equal(Hex(expected), Hex(ArabicShaper.Shape(text, new ArabicShapingOptions(EasternDigits: eastern))));

    [Theory]
    [InlineData("لعبة Trix", "Trix ﺔﺒﻌﻟ")]
    [InlineData("العب Trix Now", "Trix Now ﺐﻌﻟﺍ")]             // a Latin phrase keeps its word order
    [InlineData("لعبة (Trix)", "(Trix) ﺔﺒﻌﻟ")]                // brackets mirrored on the right-to-left run
    [InlineData("مرحلة (2)", "(2) ﺔﻠﺣﺮﻣ")]
    [InlineData("نعم!", "!ﻢﻌﻧ")]
    [InlineData("هل أنت متأكد؟", "؟ﺪﻛﺄﺘﻣ ﺖﻧﺃ ﻞﻫ")]
    [InlineData("رائع \U0001F600", "\U0001F600 ﻊﺋﺍﺭ")]          // a surrogate pair survives the reversal
    [InlineData("لعبة\nجديدة", "ﺔﺒﻌﻟ\nﺓﺪﻳﺪﺟ")]                // each line on its own
    [InlineData("لعبة\r\nTrix", "ﺔﺒﻌﻟ\r\nTrix")]
    public void Mixed_text_comes_out_in_display_order(string text, string expected) =>
        Assert.Equal(Hex(expected), Hex(ArabicShaper.Shape(text)));

    [Fact]
    public void Text_without_Arabic_comes_back_as_it_is()
    {
        const string text = "Hello (world)!";

        // Same, not Equal: the very same string instance must come back, with its brackets
        // unmirrored.
        Assert.Same(text, ArabicShaper.Shape(text));
        Assert.Equal("", ArabicShaper.Shape(""));
    }

    [Fact]
    public void Long_texts_shape_like_short_ones()
    {
        // Eleven characters sixty times, less the trailing space, make 659, far longer than the
        // other inputs here.
        var line = string.Concat(Enumerable.Repeat("لعبة جديدة ", 60)).TrimEnd();

        var shaped = ArabicShaper.Shape(line);

        Assert.Equal(string.Join(" ", Enumerable.Repeat("ﺓﺪﻳﺪﺟ ﺔﺒﻌﻟ", 60)), shaped);
    }

    [Fact]
    public void Codepoints_cover_every_shaped_form()
    {
        var atlas = ArabicShaper.Codepoints;
        // Sorting and removing duplicates must change nothing, so the set has to be strictly
        // ascending.
        Assert.Equal(atlas.Order().Distinct(), atlas);

        string[] samples =
        [
            "لعبة جديدة", "سلام الأمر الإمام ملآن لا", "مُحَمَّد بَيْت سماء على مؤمن سائل ـبـ",
            "گپ چای کیف ژ ڤ ٱ", "هل أنت متأكد؟ نعم، (١٢٠)!", "ابتثجحخدذرزسشصضطظعغفقكلمنهوي ئ ء ة ى",
        ];
        // Both option sets are needed because they change which characters come out. Spaces,
        // brackets and punctuation are checked too, not just letters.
        foreach (var sample in samples)
            foreach (var options in new[] { ArabicShapingOptions.Default, new ArabicShapingOptions(false, true) })
                foreach (char c in ArabicShaper.Shape(sample, options))
                    Assert.True(atlas.Contains(c), $"U+{(int)c:X4} missing from the atlas set");
    }
}
