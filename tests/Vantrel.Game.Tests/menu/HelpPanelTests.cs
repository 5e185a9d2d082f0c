/*
 * Opens the help panel from the menu and checks its movement, scrolling and layout, using a whole
 * game on a manual clock. Each opening or closing is followed by 0.6 seconds of running so that
 * the slide has ended before anything is measured. The last test needs no scene: it checks that
 * the menu texts exist and that the prepared glyphs cover them.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class HelpPanelTests
{
    [Fact]
    public void The_help_drops_in_scrolls_by_key_and_wheel_and_leaves_upward()
    {
        var f = new MenuFixture(960, 540);
        var help = f.World.FindObjectOfType<MenuComponent>()!.helpMenu!;
        var rect = help.GetComponent<UIRect>()!;
        Assert.True(rect.anchoredPosition.Y > 700);
        f.Click("HelpBtn");
        f.Run(0.6);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);

        var scroll = f.World.FindObjectOfType<ScoreBoardScroll>(includeInactive: true)!;
        Assert.True(scroll.MaxOffset > 0, "the rules fit without scrolling; the scroll test says nothing");
        f.Key(Key.Down);
        Assert.Equal(scroll.keyStep, scroll.Offset, 1);
        // A negative wheel value scrolls down, so two notches add to the offset the Down key has
        // already made.
        f.World.Input.Wheel(-2);
        f.World.Step();
        Assert.Equal(scroll.keyStep + 2 * HelpWheel.Notch, scroll.Offset, 1);

        f.Key(Key.Escape);
        f.Run(0.6);
        // Panel positions are in canvas units: the canvas is 720 high although this window is only
        // 540.
        Assert.Equal(720 + SlidingPanel.ParkMargin, rect.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Every_help_paragraph_is_on_the_panel_once_it_opens_and_no_line_is_wider_than_the_panel()
    {
        var f = new MenuFixture(960, 540);
        var paragraphs = MenuTexts.Current.List("helpText");
        Assert.True(paragraphs.Count >= 10);
        var scroll = f.World.FindObjectOfType<ScoreBoardScroll>(includeInactive: true)!;
        // Laid out on first opening, and only once: a second opening adds nothing.
        f.Click("HelpBtn");
        f.Run(0.6);
        f.Key(Key.Escape);
        f.Run(0.6);
        f.Click("HelpBtn");
        f.Run(0.6);
        // Inactive rows are counted too, so a hidden duplicate from the second opening would be
        // noticed.
        var rows = scroll.content.gameObject.GetComponentsInChildren<UIText>(true);
        Assert.Equal(paragraphs.Count, rows.Count);
        float width = scroll.content.size.X;
        foreach (var row in rows)
            foreach (var line in row.text.Split('\n'))
                Assert.True(f.World.TextMeasurer.Measure(line, row.fontSize) <= width, line);
    }

    [Fact]
    public void The_help_opened_first_stacks_its_paragraphs_apart_and_reopens_at_the_top()
    {
        var f = new MenuFixture(1280, 720);
        f.Click("HelpBtn");
        f.Run(0.6);
        var scroll = f.World.FindObjectOfType<ScoreBoardScroll>(includeInactive: true)!;
        // Sorted by screen position, with y growing downward, so each row is compared with the one
        // directly above it. The half unit allowed below absorbs rounding.
        var rows = scroll.content.transform.Children.Select(c => c.gameObject.GetComponent<UIRect>()!.GetScreenRect())
            .OrderBy(r => r.y).ToList();
        Assert.True(rows.Count >= 10);
        for (int i = 1; i < rows.Count; i++)
            Assert.True(rows[i].y >= rows[i - 1].y + rows[i - 1].height - 0.5f, $"paragraph {i} overlaps the one above it");

        f.Key(Key.End);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);
        f.Key(Key.Home);
        Assert.Equal(0, scroll.Offset, 1);
        f.Key(Key.PageDown);
        Assert.True(scroll.Offset > scroll.keyStep);
        // The panel is closed while scrolled down, so the zero offset after reopening proves a
        // reset and not merely an untouched start.
        f.Key(Key.Escape);
        f.Run(0.6);
        f.Click("HelpBtn");
        f.Run(0.6);
        Assert.Equal(0, scroll.Offset, 1);
    }

    [Fact]
    public void Every_menu_text_is_in_the_texts_file_and_draws_with_the_letters_the_window_prepares()
    {
        var texts = MenuTexts.Current;
        string[] keys = ["title", "subtitle", "play", "help", "settings", "share", "exit", "music", "sound", "on", "off", "level",
            "Ease", "Hard", "SuperHard", "pace", "slow", "normal", "fast", "rate", "feedback", "otherGame", "placeTitle", "placeHint",
            "back", "characterTitle", "characterHint", "layout", "Carousel", "CoverFlow", "Depth", "MessyPaper", "shareText",
            "shareCopied", "shareFailed", "linkFailed", "close", "helpTitle", "paceFixed"];
        var prepared = new HashSet<int>(Vantrel.Engine.ArabicShaper.Codepoints);
        var all = keys.Select(k => texts.Logical(k)).Concat(texts.List("places")).Concat(texts.List("helpText")).ToList();
        Assert.Equal(4, texts.List("places").Count);
        // A text that comes back equal to its own key counts as missing from the file.
        foreach (var key in keys) Assert.NotEqual(key, texts.Logical(key));
        foreach (var text in all)
        {
            Assert.False(string.IsNullOrWhiteSpace(text));
            // The check runs on the shaped text, because the letter forms that are drawn differ
            // from the stored letters and it is those forms that need glyphs.
            foreach (char c in text.FixAr(false, false))
                Assert.True(prepared.Contains(c), $"U+{(int)c:X4} in \"{text}\" has no glyph in the window's font atlas");
        }
    }
}
