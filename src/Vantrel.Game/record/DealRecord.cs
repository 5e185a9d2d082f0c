namespace Vantrel.Game.Record;

/// <summary>One deal as the record keeps it, filled in as the deal is played.</summary>
public sealed class DealRecord
{
    public sealed record Play(int Seat, string? Card);

    public sealed record Trick(int Leader, List<string> Cards, int Taker);

    public sealed record Double(int Seat, string Card);

    public int Number;
    public int Dealer;
    public int Owner;
    public Trix.Contract Contract;
    public List<List<string>> Hands = new();
    public List<Double> Doubled = new();
    public List<Play> Plays = new();
    public List<Trick> Tricks = new();
    public List<int> Finish = new();
    public List<int> Scores = new();
    public List<int> Totals = new();
}
