using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The settings panel's two choices kept on the device: the computer level and the pace; each press moves to the next value.</summary>
public sealed class MenuChoices : Component
{
    public UIText levelLabel = null!;
    public UIText paceLabel = null!;
    public MenuTexts texts = MenuTexts.Current;

    protected override void Start() => Show();

    public void NextLevel()
    {
        DialogState.Click();
        var assets = GameAssets.Instance;
        if (assets is null) return;
        var next = (GameDifficulty)(((int)assets.difficulty + 1) % Enum.GetValues<GameDifficulty>().Length);
        assets.StoreDifficulty(World.Prefs, next);
        Log.i("difficulty", next);
        Show();
    }

    public void NextPace()
    {
        DialogState.Click();
        var assets = GameAssets.Instance;
        if (assets is null) return;
        var paces = GameAssets.Paces;
        int at = paces.ToList().FindIndex(p => p.Name == GameAssets.StoredPace(World.Prefs));
        string next = paces[(at + 1) % paces.Count].Name;
        assets.StorePace(World.Prefs, next);
        Log.i("pace", next, assets.speedFactor);
        Show();
    }

    void Show()
    {
        var assets = GameAssets.Instance;
        var level = assets?.difficulty ?? GameDifficulty.Ease;
        levelLabel.text = (texts.Logical("level") + ": " + texts.Logical(level.ToString())).FixAr(false, false);
        string pace = GameAssets.StoredPace(World.Prefs);
        // A pace from the command line wins; the button says so rather than show a choice that does nothing now.
        paceLabel.text = assets is { speedFromCommandLine: true }
            ? texts.Label("paceFixed")
            : (texts.Logical("pace") + ": " + texts.Logical(pace)).FixAr(false, false);
    }
}
