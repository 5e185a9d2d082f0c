using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>One contract row of the score board: the contract's name and the four seats' points.</summary>
public sealed class ScoreItem : Component
{
    public List<UIText> names = new();
    public UIText Kingdom = null!;

    /// <summary>How the row of the deal still being played is told apart: paler, its name followed by the mark.</summary>
    public const float RunningAlpha = 0.62f;

    public void setScore(KingdomScore item)
    {
        Kingdom.text = item.kingdom;
        var scores = item.GetScores();
        for (int i = 0; i < names.Count; i++)
            names[i].text = scores.Count == 0 || i >= scores.Count ? "0" : SignedNumbers.Points(scores[i].score);
        SetRunning(false);
    }

    /// <summary>The deal in progress: each seat's points so far, the contract's name with the shaped mark at its end.</summary>
    public void setRunning(KingdomScore item, IReadOnlyList<int> points, string shapedMark)
    {
        // Shaped text is in display order: the end of a right-to-left phrase is its left.
        Kingdom.text = shapedMark.Length == 0 ? item.kingdom : shapedMark + " " + item.kingdom;
        for (int i = 0; i < names.Count; i++)
            names[i].text = SignedNumbers.Points(i < points.Count ? points[i] : 0);
        SetRunning(true);
    }

    public bool isRunning { get; private set; }

    void SetRunning(bool running)
    {
        isRunning = running;
        float alpha = running ? RunningAlpha : 1f;
        Kingdom.color = Kingdom.color.WithAlpha(alpha);
        foreach (var label in names) label.color = label.color.WithAlpha(alpha);
    }
}
