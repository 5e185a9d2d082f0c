namespace Vantrel.Tables.Server;

/// <summary>
/// A connection's allowance of messages: a bucket of <see cref="Burst"/> that refills at <see cref="PerSecond"/>,
/// and each command the table takes is given back, so a quick player never runs short. A connection that empties
/// it with messages that lead nowhere is dropped.
/// </summary>
public sealed class FloodGate(TimeProvider time, int burst = FloodGate.Burst, double perSecond = FloodGate.PerSecond)
{
    public const int Burst = 40;
    public const double PerSecond = 20;

    double _tokens = burst;
    long _last = time.GetTimestamp();

    public void Refund()
    {
        lock (this) _tokens = Math.Min(burst, _tokens + 1);
    }

    /// <summary>Takes one message from the allowance; false once the connection floods.</summary>
    public bool Take()
    {
        lock (this)
        {
            long now = time.GetTimestamp();
            _tokens = Math.Min(burst, _tokens + time.GetElapsedTime(_last, now).TotalSeconds * perSecond);
            _last = now;
            if (_tokens < 1) return false;
            _tokens -= 1;
            return true;
        }
    }
}
