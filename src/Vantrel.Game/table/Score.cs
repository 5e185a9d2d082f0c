namespace Vantrel.Game.Table;

/// <summary>One seat's points for one deal, or a seat's total.</summary>
public struct Score : IComparable<Score>
{
    public int score;
    public Player player;

    public Score(Player player, int score)
    {
        this.player = player;
        this.score = score;
    }

    public readonly int CompareTo(Score other) => score.CompareTo(other.score);

    public override readonly string ToString() => (player?.CharName ?? "") + " " + score;
}
