using System.Diagnostics;

namespace Vantrel.Engine;

/// <summary>Source of time for a world, in seconds.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>Wall-clock time for the window.</summary>
public sealed class RealClock : IClock
{
    readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>Time that moves only when told to: tests and headless simulation.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
