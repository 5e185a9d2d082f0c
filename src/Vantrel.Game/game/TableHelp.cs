using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The rules and keys at the table (F1): the menu's help panel, holding the table while it is up.</summary>
public sealed class TableHelp : Component
{
    public SlidingPanel panel = null!;
    public Action fill = () => { };

    public bool isShown => panel.IsIn;

    public void Open()
    {
        DialogState.Click();
        fill();
        DialogState.SetShown(this, true);
        panel.SlideIn();
    }

    public void Close()
    {
        DialogState.Click();
        DialogState.SetShown(this, false);
        panel.SlideOut();
    }

    protected override void OnDestroy() => DialogState.SetShown(this, false);

    /// <summary>The panel on its own canvas over the boards, parked until F1.</summary>
    public static TableHelp Build(World world)
    {
        world.MakeCurrent();
        var help = MenuSceneBuilder.BuildHelp(new GameObject("TableHelp").transform, MenuTexts.Current);
        var table = help.Canvas.AddComponent<TableHelp>();
        table.panel = help.Panel;
        table.fill = help.Fill;
        help.Close.onClick.AddListener(table.Close);
        KeyFocus.For(help.Close.gameObject, ScoreBoardBuilder.SortingOrder + 5, () => table.isShown, [help.Close]).vertical = false;
        help.Panel.Park();
        return table;
    }
}
