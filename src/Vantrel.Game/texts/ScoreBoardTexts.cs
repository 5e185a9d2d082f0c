using System.Text.Json;

namespace Vantrel.Game.Texts;

/// <summary>
/// The texts of the score board, the last-trick view, the confirmation dialog and sharing, from the "board"
/// section of the language's data file. Labels come shaped; the questions stay logical so the dialog can wrap them.
/// </summary>
public sealed class ScoreBoardTexts
{
    readonly Dictionary<string, string> _logical = new(StringComparer.Ordinal);

    static readonly Lazy<ScoreBoardTexts> Arabic = new(() => Load("ar"));

    public static ScoreBoardTexts Current => Arabic.Value;

    public string Title => Label("title");
    public string FinalTitle => Label("finalTitle");
    public string Contract => Label("contract");
    public string Total => Label("total");
    public string Continue => Label("continue");
    public string Home => Label("home");
    public string NewGame => Label("newGame");
    public string Share => Label("share");
    public string Open => Label("open");
    public string Winner => Label("winner");
    public string LastTrick => Label("lastTrick");
    public string CloseView => Label("closeView");
    public string Yes => Label("yes");
    public string No => Label("no");
    public string Close => Label("close");

    /// <summary>"Opponents' level: hard", shaped, for the computer seats' level.</summary>
    public string LevelLine(GameDifficulty level) => (Logical("level") + ": " + Logical(level.ToString())).FixAr(false, false);

    public string ReloadMsg => Logical("reloadQuestion");
    public string HomeMsg => Logical("homeQuestion");
    /// <summary>Home from the final board: nothing is kept and the statistics are written, so nothing to warn of.</summary>
    public string HomeDoneMsg => Logical("homeQuestionDone");
    public string ExitMsg => Logical("exitQuestion");
    public string ShareText => Logical("shareText");
    public string ShareSaved => Logical("shareSaved");
    public string ShareCopied => Logical("shareCopied");
    public string ShareFailed => Logical("shareFailed");

    /// <summary>The text as written in the file; empty when the file has none.</summary>
    public string Logical(string key) => _logical.TryGetValue(key, out var text) ? text : "";

    /// <summary>One line shaped for display.</summary>
    public string Label(string key) => Logical(key).FixAr(false, false);

    /// <summary>The "board" section of texts/{language}.json; a missing file or section gives empty texts.</summary>
    public static ScoreBoardTexts Load(string language)
    {
        var texts = new ScoreBoardTexts();
        if (TextsFile.Section(language, "board") is { ValueKind: JsonValueKind.Object } board)
            foreach (var entry in board.EnumerateObject())
                texts._logical[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() ?? "" : "";
        return texts;
    }
}
