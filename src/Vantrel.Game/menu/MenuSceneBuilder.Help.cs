using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    /// <param name="Fill">Lays out the text the first time the panel opens (the first screen does not show it) and scrolls it to the top.</param>
    public sealed record HelpPanel(SlidingPanel Panel, UIRect Canvas, Button Close, ScoreBoardScroll Scroll, Action Fill);

    static readonly Vector2 HelpSize = new(1060, 660);
    const float HelpTextWidth = 920f;
    const float HelpFont = 31f;
    const float HeadingFont = 37f;
    /// <summary>
    /// Used both for a row's height and for its label, which must agree or the text would not fit
    /// its row.
    /// </summary>
    const float HelpLineSpacing = 1.25f;
    /// <summary>
    /// The space belongs to the mark, so a paragraph that begins with "#" alone stays plain text.
    /// </summary>
    const string HeadingMark = "# ";

    internal static HelpPanel BuildHelp(Transform root, MenuTexts texts)
    {
        var frame = TextPanel(root, "Help", texts.Label("helpTitle"));
        var close = Pressable(DialogKit.Button(frame.Panel, "CloseBtn", texts.Label("close"), DialogKit.Bottom, new Vector2(0, 22),
            new Vector2(220, 60), ButtonColor.Gold, () => { }));
        bool filled = false;
        // Every opening starts at the top; the rows are made the first time and stacked before they show.
        void Fill()
        {
            if (!filled)
            {
                filled = true;
                foreach (var paragraph in texts.List("helpText")) HelpRow(frame.Content.transform, paragraph, frame.Slide.World.TextMeasurer);
            }
            frame.Scroll.SetOffset(0);
        }
        return new HelpPanel(frame.Slide, frame.Canvas, close, frame.Scroll, Fill);
    }

    /// <summary>A panel of scrolled paragraphs that slides in over a darkened menu; its buttons are the caller's.</summary>
    internal sealed record TextFrame(UIRect Canvas, Transform Panel, UIRect Content, ScoreBoardScroll Scroll, SlidingPanel Slide);

    internal static TextFrame TextPanel(Transform root, string name, string title)
    {
        var canvas = DialogKit.Canvas(name + "Canvas", HelpSortingOrder, root);
        var backdrop = DialogKit.Backdrop(canvas.transform);
        // Lowers just the first letter, so "Help" gives "helpMenu"; an empty name would throw
        // here.
        var holder = DialogKit.Fill(canvas.transform, char.ToLowerInvariant(name[0]) + name[1..] + "Menu");
        // Nearly opaque: the menu's buttons must not show through the text.
        var solid = DialogKit.Place(holder.transform, "Solid", DialogKit.Center, Vector2.Zero, HelpSize - new Vector2(8, 8)).AddComponent<UIImage>();
        solid.color = Color.Hex("#0E131B").WithAlpha(0.94f);
        solid.cornerRadius = 18f;
        var panel = DialogKit.Panel(holder.transform, "Panel", DialogKit.Center, Vector2.Zero, HelpSize);
        Title(panel.transform, title, 44, DialogKit.Top, new Vector2(0, -18), new Vector2(600, 60));
        var (content, scroll) = ScrollArea(panel.transform);
        var slide = holder.AddComponent<SlidingPanel>();
        slide.Canvas = canvas;
        slide.backdrop = backdrop;
        // A function and not a value, so the answer follows the slide: keys count only while the
        // panel is in.
        scroll.acceptsKeys = () => slide.IsIn;
        holder.AddComponent<HelpWheel>().scroll = scroll;
        canvas.AddComponent<HideWhenParked>().panel = slide;
        return new TextFrame(canvas, panel.transform, content, scroll, slide);
    }

    /// <summary>The panel's scrolled text column under its title, with a thin gold thumb.</summary>
    static (UIRect Content, ScoreBoardScroll Scroll) ScrollArea(Transform panel)
    {
        // 660 - 90 - 92 = 478. Starting 86 below the top, the viewport ends at 564 and leaves 96
        // beneath it for the caller's buttons.
        float viewHeight = HelpSize.Y - 90 - 92;
        var viewport = DialogKit.Place(panel, "scrollRect", DialogKit.Top, new Vector2(0, -86), new Vector2(HelpTextWidth + 40, viewHeight));
        viewport.AddComponent<UIImage>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<UIMask>();
        var content = new GameObject("content", viewport.transform).AddComponent<UIRect>();
        // Stretched along the viewport's top edge with the pivot there too, so the column keeps
        // its top in place and grows downward.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var thumb = DialogKit.Place(viewport.transform, "thumb", new Vector2(0, 1), new Vector2(4, 0), new Vector2(6, 40));
        var thumbImage = thumb.AddComponent<UIImage>();
        thumbImage.color = DialogArt.Gold.WithAlpha(0.6f);
        thumbImage.cornerRadius = 3f;
        var scroll = viewport.AddComponent<ScoreBoardScroll>();
        scroll.content = content;
        scroll.thumb = thumb;
        return (content, scroll);
    }

    /// <summary>One paragraph of the help, wrapped to the panel's width and shaped line by line; headings in gold.</summary>
    internal static void HelpRow(Transform content, string paragraph, ITextMeasurer measurer)
    {
        bool heading = paragraph.StartsWith(HeadingMark, StringComparison.Ordinal);
        string text = heading ? paragraph[HeadingMark.Length..] : paragraph;
        float size = heading ? HeadingFont : HelpFont;
        // Width, size and measurer must be the same as in the Shape call below, or the counted
        // lines would differ from the drawn ones.
        int lines = ArabicWrap.Lines(text, HelpTextWidth, size, measurer).Count;
        float height = lines * size * HelpLineSpacing + (heading ? 18 : 10);
        var row = new GameObject(heading ? "heading" : "paragraph", content).AddComponent<UIRect>();
        row.sizeDelta = new Vector2(0, height);
        var label = DialogKit.Label(row.transform, "text", ArabicWrap.Shape(text, HelpTextWidth, size, measurer), size,
            heading ? DialogArt.Gold : DialogArt.Cream, TextAlign.Right, DialogKit.Center, new Vector2(0, 0), new Vector2(HelpTextWidth, height));
        label.lineSpacing = HelpLineSpacing;
        // The height already fits the text at full size; shrinking could give paragraphs different
        // font sizes.
        label.shrinkToFit = false;
    }
}
