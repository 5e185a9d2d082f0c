using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Hosting;

/// <summary>
/// For long test runs (the soak tool): every <see cref="Period"/> seconds prints one line on standard output with
/// the real time between frames (median, 99th percentile, worst, how many over 100 ms), the resident memory and
/// what may hold it: the managed heap, live GPU textures, objects, collections, bytes allocated so far and the
/// C heap's blocks in use.
/// Switched on with VANTREL_FRAME_WATCH=SECONDS; not for players.
/// </summary>
public sealed class FrameWatch : Component
{
    public const string Variable = "VANTREL_FRAME_WATCH";
    const double OutlierMs = 100;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly List<double> _intervals = new(8192);
    double _last = -1, _periodStart;

    public double Period { get; set; } = 60;

    /// <summary>Adds the watch to the world when the variable asks for it.</summary>
    public static void InstallIfAsked(World world)
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text) || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var period) || period <= 0) return;
        var go = new GameObject(world, nameof(FrameWatch));
        world.DontDestroyOnLoad(go);
        go.AddComponent<FrameWatch>().Period = period;
    }

    protected override void Update()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        if (_last >= 0) _intervals.Add(now - _last);
        _last = now;
        if (now - _periodStart < Period * 1000 || _intervals.Count == 0) return;
        _intervals.Sort();
        double Percentile(double p) => _intervals[Math.Min(_intervals.Count - 1, (int)(p * _intervals.Count))];
        int outliers = _intervals.Count(i => i > OutlierMs);
        long rss = Environment.WorkingSet / (1024 * 1024);
        long managed = GC.GetTotalMemory(false) / (1024 * 1024);
        long textureMb = Vantrel.Desktop.TextureCache.LiveBytes / (1024 * 1024);
        var heap = Vantrel.Desktop.NativeHeap.InUse();
        string cHeap = heap is { } h ? FormattableString.Invariant($" c-heap in use {h.Arenas / 1048576.0:F1} MB mapped {h.Mapped / 1048576.0:F1} MB") : "";
        Console.Out.WriteLine(FormattableString.Invariant(
            $"frame-watch: frames {_intervals.Count} median {Percentile(0.5):F1} ms p99 {Percentile(0.99):F1} ms worst {_intervals[^1]:F1} ms over {OutlierMs:F0} ms {outliers} rss {rss} MB managed {managed} MB textures {Vantrel.Desktop.TextureCache.LiveTextures} ({textureMb} MB) objects {World.AllObjects.Count} tweens {World.Tweens.ActiveCount} routines {World.Routines.Count} gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} allocated {GC.GetTotalAllocatedBytes(false) / (1024 * 1024)} MB{cHeap}"));
        Console.Out.Flush();
        _intervals.Clear();
        _periodStart = now;
    }
}
