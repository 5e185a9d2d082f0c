/*
 * Keeps each sample in a list and works out the statistics afresh on request, so sets merged with
 * AddRange give exact figures.
 */
namespace Vantrel.Trix.Players;

/// <summary>How long one level thought per decision (cards, passes and contracts), in milliseconds.</summary>
public sealed class MoveTimes
{
    readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    public void AddRange(MoveTimes other) => _ms.AddRange(other._ms);

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();

    public double Max => _ms.Count == 0 ? 0 : _ms.Max();

    public double Median
    {
        get
        {
            if (_ms.Count == 0) return 0;
            // Sorts a copy, so the samples keep their order; 10, 40, 20, 30 gives (20 + 30) / 2 =
            // 25.
            var sorted = _ms.ToArray();
            Array.Sort(sorted);
            int mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }
}
