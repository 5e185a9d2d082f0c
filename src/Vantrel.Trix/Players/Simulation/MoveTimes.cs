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
            // Selected, not sorted: a long run holds millions of times.
            var values = _ms.ToArray();
            int mid = values.Length / 2;
            double upper = Select(values, mid);
            if (values.Length % 2 == 1) return upper;
            // Everything left of the middle is no greater than it: the lower middle is the largest of those.
            double lower = values[0];
            for (int i = 1; i < mid; i++) lower = Math.Max(lower, values[i]);
            return (lower + upper) / 2;
        }
    }

    /// <summary>The value that would stand at <paramref name="k"/> were <paramref name="values"/> sorted; smaller ones end up before it.</summary>
    static double Select(double[] values, int k)
    {
        int lo = 0, hi = values.Length - 1;
        while (lo < hi)
        {
            double pivot = values[lo + (hi - lo) / 2];
            int i = lo, j = hi;
            while (i <= j)
            {
                while (values[i] < pivot) i++;
                while (values[j] > pivot) j--;
                if (i > j) break;
                (values[i], values[j]) = (values[j], values[i]);
                i++;
                j--;
            }
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return values[k];
        }
        return values[k];
    }
}
