/*
 * Turns a series of time stamps in seconds into the gaps between neighbours, which Print reports
 * as millisecond percentiles on one line.
 */
namespace Vantrel.Desktop;

/// <summary>Frame-to-frame times and the process's peak memory, for the frame-time benchmark.</summary>
public sealed class FrameStats
{
    readonly List<double> _intervals = new();
    /// <summary>
    /// NaN means no stamp yet, so the first Add records no interval: n calls give n - 1.
    /// </summary>
    double _last = double.NaN;

    public void Add(double seconds)
    {
        if (!double.IsNaN(_last)) _intervals.Add(seconds - _last);
        _last = seconds;
    }

    public int Count => _intervals.Count;

    public double Percentile(double p)
    {
        if (_intervals.Count == 0) return double.NaN;
        var sorted = _intervals.OrderBy(x => x).ToArray();
        // Nearest rank, without interpolation: for 10 intervals, p95 gives ceil(9.5) - 1 = 9, the
        // largest. The clamp covers p = 0, which gives -1.
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>Peak resident memory in MB from /proc (VmHWM), or -1 where there is no /proc.</summary>
    public static double PeakRssMb()
    {
        try
        {
            // The kernel reports kB, so "VmHWM: 204800 kB" yields 200.
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return -1;
    }

    public void Print(TextWriter output)
    {
        // Invariant formatting keeps the decimal point in every locale.
        output.WriteLine(FormattableString.Invariant(
            $"frames {Count} median-ms {Percentile(50) * 1000:F2} p95-ms {Percentile(95) * 1000:F2} p99-ms {Percentile(99) * 1000:F2} peak-rss-mb {PeakRssMb():F0}"));
        output.Flush();
    }
}
