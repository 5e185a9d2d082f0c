/*
 * Checks the small helpers: cutting lists into chunks, the empty test, word counting, the centre
 * of a circle, Arabic shaping, and adding a component only when it is missing. Most are plain
 * calls with known answers. The component tests first create a world, since game objects need a
 * current one, and they depend on when ArabicMeshFix does its work: once, when it becomes active.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.app;

public class TextHelpersTests
{
    /// <summary>
    /// 53 items in chunks of 13 give four full chunks and one of 1. An empty list gives no chunks,
    /// not one empty chunk.
    /// </summary>
    [Theory]
    [InlineData(52, 13, new[] { 13, 13, 13, 13 })]
    [InlineData(53, 13, new[] { 13, 13, 13, 13, 1 })]
    [InlineData(5, 13, new[] { 5 })]
    [InlineData(0, 13, new int[0])]
    public void ChunkBy_cuts_in_order_with_the_remainder_last(int count, int size, int[] sizes)
    {
        var items = Enumerable.Range(0, count).ToList();

        var chunks = items.ChunkBy(size);

        Assert.Equal(sizes, chunks.Select(c => c.Count));
        // Joining the chunks must give back the input in its order, and the next line shows that
        // the input was not used up.
        Assert.Equal(items, chunks.SelectMany(c => c));
        Assert.Equal(count, items.Count);
    }

    [Fact]
    public void ChunkBy_gives_new_lists_that_do_not_share_the_input()
    {
        var items = new List<string> { "a", "b", "c" };

        var chunks = items.ChunkBy(2);
        // Emptying a chunk must not touch the source list, so callers may change what they get.
        chunks[0].Clear();

        Assert.Equal(["a", "b", "c"], items);
        Assert.Throws<ArgumentOutOfRangeException>(() => items.ChunkBy(0));
    }

    [Fact]
    public void IsEmpty_is_true_only_without_elements()
    {
        Assert.True(new List<int>().isEmpty());
        // An extension method can be called on null, and here null counts as empty.
        Assert.True(((List<int>?)null).isEmpty());
        Assert.False(new List<int> { 0 }.isEmpty());
    }

    /// <summary>
    /// Runs of separators make no words: "one.two?three  four" has four pieces although two blanks
    /// stand together, and text of separators alone has none.
    /// </summary>
    [Theory]
    [InlineData(" one.two?three  four ", 4)]
    [InlineData(" one.two?  three ", 3)]
    [InlineData("لعبة جديدة؟", 2)]                 // the Arabic question mark is not a break
    [InlineData("", 0)]
    [InlineData(" . ? ..  ", 0)]
    public void WordCount_counts_pieces_between_blanks_stops_and_question_marks(string text, int expected) =>
        Assert.Equal(expected, text.WordCount());

    [Fact]
    public void CircleCenter_is_equidistant_from_the_three_points()
    {
        // In a right-angled triangle the centre is the middle of the longest side, here between
        // (2, 0) and (0, 2), so (1, 1).
        Assert.Equal(new Vector2(1, 1), GeometryUtils.CircleCenterFrom3Points(new(0, 0), new(2, 0), new(0, 2)));

        var centre = GeometryUtils.CircleCenterFrom3Points(new(3, 7), new(-1, 2), new(5, -4));
        float r = Vector2.Distance(centre, new(3, 7));
        Assert.Equal(r, Vector2.Distance(centre, new(-1, 2)), 3);
        Assert.Equal(r, Vector2.Distance(centre, new(5, -4)), 3);
    }

    /// <summary>
    /// No circle passes through three different points on a line, and a repeated point does not fix
    /// one. The answer is NaN in both coordinates, not an exception, so callers have to test for
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 2, 2)]
    [InlineData(0, 0, 5, 0, 10, 0)]
    [InlineData(1, 1, 1, 1, 4, 2)]
    public void CircleCenter_of_points_on_a_line_is_not_a_number(float x1, float y1, float x2, float y2, float x3, float y3)
    {
        var centre = GeometryUtils.CircleCenterFrom3Points(new(x1, y1), new(x2, y2), new(x3, y3));

        Assert.True(float.IsNaN(centre.X) && float.IsNaN(centre.Y));
    }

    [Fact]
    public void FixAr_passes_its_options_to_the_shaper()
    {
        // The result is in display order, with letters joined and the text reversed. The second
        // option turns 120 into Arabic-Indic digits, and with the first one off the vowel marks
        // are dropped, as the last case shows.
        Assert.Equal("ﺓﺪﻳﺪﺟ ﺔﺒﻌﻟ", "لعبة جديدة".FixAr(true, true));
        Assert.Equal("١٢٠ ﻁﺎﻘﻧ", "نقاط 120".FixAr(true, true));
        Assert.Equal("120 ﻁﺎﻘﻧ", "نقاط 120".FixAr(true, false));
        Assert.Equal("ﺖﻴﺑ", "بَيْت".FixAr(false, false));
    }

    sealed class Marker : Component { }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing()
    {
        _ = new World(new ManualClock());
        var owner = new GameObject("o").AddComponent<Marker>();

        var added = owner.GetOrAddComponent<TextMesh>();

        Assert.Same(added, owner.GetOrAddComponent<TextMesh>());
        Assert.Single(owner.gameObject.GetComponents<TextMesh>());
    }

    [Fact]
    public void ArabicMeshFix_shapes_the_world_and_the_UI_text_on_its_object_once()
    {
        var world = new World(new ManualClock());
        var go = new GameObject("label");
        var score = go.AddComponent<TextMesh>();
        var title = go.AddComponent<UIText>();
        // The texts are set before ArabicMeshFix is added, because adding it to an active object
        // shapes them at once, with no frame in between.
        score.text = "نقاط 120";
        title.text = "لعبة جديدة";

        var fix = go.AddComponent<ArabicMeshFix>();

        Assert.True(fix.tashkeel && fix.hinduNumbers);
        Assert.Equal("١٢٠ ﻁﺎﻘﻧ", score.text);
        Assert.Equal("ﺓﺪﻳﺪﺟ ﺔﺒﻌﻟ", title.text);

        // Text set later is left as it is, even after a frame, so whoever changes a label must
        // shape the new text.
        score.text = "نقاط 120";
        world.Step();
        Assert.Equal("نقاط 120", score.text);
    }

    [Fact]
    public void ArabicMeshFix_on_an_inactive_object_uses_the_options_set_before_activation()
    {
        _ = new World(new ManualClock());
        var go = new GameObject("label");
        // Holds back the shaping, so the options can still be changed after the component is
        // added. They are read when the object is activated.
        go.SetActive(false);
        var label = go.AddComponent<UIText>();
        label.text = "بَيْت 7";
        var fix = go.AddComponent<ArabicMeshFix>();
        fix.tashkeel = false;
        fix.hinduNumbers = false;

        go.SetActive(true);

        Assert.Equal("7 ﺖﻴﺑ", label.text);
    }
}
