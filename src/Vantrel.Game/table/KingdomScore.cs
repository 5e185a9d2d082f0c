namespace Vantrel.Game.Table;

/// <summary>The four seats' scores of one contract played once.</summary>
public sealed class KingdomScore
{
    public string kingdom;
    public List<Score> Scores = new();

    public KingdomScore(string kingdom) => this.kingdom = kingdom;

    public void AddScore(Score score) => Scores.Add(score);

    public List<Score> GetScores() => Scores;
}
