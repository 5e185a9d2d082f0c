using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The statistics panel: read from the file each time it opens, so a game just finished shows; the reset asks first.</summary>
public sealed class StatisticsView : Component
{
    public SlidingPanel panel = null!;
    public UIRect content = null!;
    public ScoreBoardScroll scroll = null!;
    public MenuTexts texts = MenuTexts.Statistics;

    public bool IsShown => panel.IsIn;

    /// <summary>The file shown; the window's own unless a test names another.</summary>
    public StatisticsFile? file;

    StatisticsFile? File => file ?? StatisticsFile.Current;

    public void Open()
    {
        DialogState.Click();
        Refresh();
        panel.SlideIn();
    }

    public void Close()
    {
        DialogState.Click();
        panel.SlideOut();
    }

    public void AskReset()
    {
        DialogState.Click();
        var dialog = MessageDialog.Instance;
        dialog?.Show(MessageDialog.Fit(texts.Logical("resetAsk"), World.TextMeasurer), () =>
        {
            // The dialog's yes only calls back; it stays up unless told to go.
            dialog.Hide();
            File?.Reset();
            Refresh();
        });
    }

    /// <summary>The paragraphs now on the panel, logical (unshaped) text.</summary>
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public void Refresh()
    {
        foreach (var row in content.transform.Children.ToList()) World.Destroy(row.gameObject);
        var stats = File?.Load() ?? new PlayerStatistics();
        var sections = StatisticsText.Sections(stats, texts.Logical);
        Shown = StatisticsText.Paragraphs(sections, texts.Logical("empty"));
        if (sections.Count == 0) MenuSceneBuilder.HelpRow(content.transform, Shown[0], World.TextMeasurer);
        // Two sections side by side, the first on the right as Arabic reads.
        for (int i = 0; i < sections.Count; i += 2)
            MenuSceneBuilder.SectionsRow(content.transform, sections.Skip(i).Take(2).ToList(), World.TextMeasurer);
        scroll.SetOffset(0);
    }
}
