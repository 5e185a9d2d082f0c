using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>One contract row of the score board: the contract's name and the four seats' points.</summary>
public sealed class ScoreItem : Component
{
    public List<UIText> names = new();
    public UIText Kingdom = null!;

    public void setScore(KingdomScore item)
    {
        Kingdom.text = item.kingdom;
        var scores = item.GetScores();
        for (int i = 0; i < names.Count; i++)
            names[i].text = scores.Count == 0 || i >= scores.Count
                ? "0"
                : scores[i].score.ToString(CultureInfo.InvariantCulture);
    }
}
