namespace Vantrel.Desktop;

/// <summary>
/// Ends the window's event wait at a set time, so a still screen sleeps until input arrives or the game's
/// next piece of work is due, whichever comes first. The wake-up is an empty event posted from a timer thread.
/// </summary>
public sealed unsafe class IdleWaker : IDisposable
{
    readonly Timer _timer;

    IdleWaker() => _timer = new Timer(static _ => Glfw.PostEmptyEvent(), null, Timeout.Infinite, Timeout.Infinite);

    /// <summary>A waker, or null when the windowing layer's empty event cannot be reached (the window then polls).</summary>
    public static IdleWaker? Create() => Glfw.Resolve() ? new IdleWaker() : null;

    /// <summary>Posts the wake-up <paramref name="seconds"/> from now (replacing an earlier one).</summary>
    public void Arm(double seconds)
        => _timer.Change(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(seconds * 1000))), Timeout.InfiniteTimeSpan);

    public void Disarm() => _timer.Change(Timeout.Infinite, Timeout.Infinite);

    public void Dispose() => _timer.Dispose();
}
