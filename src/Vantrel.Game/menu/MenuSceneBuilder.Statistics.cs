using System.Numerics;
using Vantrel.Engine;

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
        close.onClick.AddListener(view.Close);
        reset.onClick.AddListener(view.AskReset);
        return new StatisticsPanel(view, close, reset);
    }
}
