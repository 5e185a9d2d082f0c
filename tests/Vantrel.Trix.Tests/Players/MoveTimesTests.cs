using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

public class MoveTimesTests
{
    public static TheoryData<double[]> Samples => new()
    {
        { [] },
        { [4.5] },
        { [3, 1] },
        { [1, 2, 3] },
        { [9, 1, 8, 2, 7, 3] },
        { [5, 5, 5, 5] },
        { [0.001, 0.001, 12, 0.001, 3, 3, 0] },
        // Many equal values around the middle, and a few far out: the partitions meet on equal keys.
        { Enumerable.Range(0, 1001).Select(i => i % 7 == 0 ? 100.0 + i : (double)(i % 3)).ToArray() },
        { Enumerable.Range(0, 1000).Select(i => (double)((i * 7919) % 1000)).ToArray() },
    };

    [Theory, MemberData(nameof(Samples))]
    public void TheMedianIsTheMiddleOfTheSortedTimes(double[] samples)
    {
        var times = new MoveTimes();
        foreach (var ms in samples) times.Add(ms);
        var sorted = samples.Order().ToArray();
        double expected = sorted.Length == 0 ? 0
            : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        Assert.Equal(expected, times.Median);
        // Asking does not disturb what was recorded.
        Assert.Equal(expected, times.Median);
        Assert.Equal(samples.Length, times.Count);
    }
}
