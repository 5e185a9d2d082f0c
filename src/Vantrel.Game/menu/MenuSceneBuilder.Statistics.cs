/*
 * Builds the statistics panel and lays out its rows. BuildStatistics runs once while the menu
 * scene is assembled, handing the view its panel, content and scroll, which must be set before the
 * view first opens. SectionsRow runs later, each time StatisticsView refreshes, once for every
 * pair of sections.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Stats;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    public sealed record StatisticsPanel(StatisticsView View, Button Close, Button Reset);

    static StatisticsPanel BuildStatistics(Transform root)
    {
        var texts = MenuTexts.Statistics;
        var frame = TextPanel(root, "Statistics", texts.Label("title"));
        var view = frame.Slide.AddComponent<StatisticsView>();
        view.panel = frame.Slide;
        view.content = frame.Content;
        view.scroll = frame.Scroll;
        // Right to left: closing first, then the reset.
        var close = Pressable(DialogKit.Button(frame.Panel, "CloseBtn", texts.Label("close"), DialogKit.Bottom, new Vector2(130, 22),
            new Vector2(220, 60), ButtonColor.Gold, () => { }));
        var reset = Pressable(DialogKit.Button(frame.Panel, "ResetBtn", texts.Label("reset"), DialogKit.Bottom, new Vector2(-130, 22),
            new Vector2(220, 60), ButtonColor.Green, () => { }));
        // The buttons were made with empty actions; their real work is attached here.
        close.onClick.AddListener(view.Close);
        reset.onClick.AddListener(view.AskReset);
        return new StatisticsPanel(view, close, reset);
    }

    const float SectionFont = 28f;
    const float SectionHeadingFont = 33f;
    const float SectionGap = 40f;

    /// <summary>One row of the statistics: up to two sections in columns, right to left, as tall as the longer one.</summary>
    internal static void SectionsRow(Transform content, IReadOnlyList<StatisticsText.Section> sections, ITextMeasurer measurer)
    {
        float columnWidth = (HelpTextWidth - SectionGap) / 2f;
        float headingHeight = SectionHeadingFont * HelpLineSpacing + 12;
        float lineHeight = SectionFont * HelpLineSpacing + 6;
        var row = new GameObject("sections", content).AddComponent<UIRect>();
        float tallest = 0;
        // Pass at most two sections: a third would get the second's x and be drawn over it.
        for (int column = 0; column < sections.Count; column++)
        {
            var section = sections[column];
            // Column 0 sits right of the centre and column 1 left, their centres columnWidth +
            // SectionGap apart, which leaves the 40 gap between them.
            float x = (column == 0 ? 1 : -1) * (columnWidth + SectionGap) / 2f;
            float y = 0;
            Line(section.Heading, SectionHeadingFont, DialogArt.Gold, headingHeight);
            foreach (var line in section.Lines) Line(line, SectionFont, DialogArt.Cream, lineHeight);
            tallest = MathF.Max(tallest, y);

            void Line(string text, float size, Color color, float height)
            {
                int lines = ArabicWrap.Lines(text, columnWidth, size, measurer).Count;
                // The given height covers one line with its padding; each further wrapped line
                // adds only its spacing, so three lines at size 28 take 84 * HelpLineSpacing + 6.
                float h = height + (lines - 1) * size * HelpLineSpacing;
                var label = DialogKit.Label(row.transform, "text", ArabicWrap.Shape(text, columnWidth, size, measurer), size, color,
                    TextAlign.Right, DialogKit.Top, new Vector2(x, -y - h / 2f), new Vector2(columnWidth, h));
                label.lineSpacing = HelpLineSpacing;
                label.shrinkToFit = false;
                // Moves the captured y down, so the next text starts under this one.
                y += h;
            }
        }
        row.sizeDelta = new Vector2(0, tallest + 14);
    }
}
