using System.Collections;

namespace Vantrel.Engine;

/// <summary>
/// Runs the routines of a world once a frame, after the updates. A routine resumes no earlier than the frame
/// after it yielded, and only while its host is alive and active in the hierarchy; otherwise it is dropped.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Slack on time comparisons, so summed frame steps (0.5 + 0.5 + 0.5) land on the intended frame.</summary>
    internal const double TimeTolerance = 1e-4;

    static readonly Predicate<Coroutine> Ended = static c => !c.IsRunning;

    readonly World _world;
    readonly List<Coroutine> _routines = new();
    int _ended;
    double _now;
    int _nowFrame;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines waiting to resume.</summary>
    public int Count => _routines.Count - _ended;

    /// <summary>Game time in seconds as a double sum of the frame steps, read the same way by every wait.</summary>
    internal double Now
    {
        get
        {
            if (_nowFrame != _world.frameCount)
            {
                _now += _world.deltaTime;
                _nowFrame = _world.frameCount;
            }
            return _now;
        }
    }

    public Coroutine Start(Component host, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(routine);
        var c = new Coroutine(host, routine);
        if (!HostAlive(c))
        {
            c.IsRunning = false;
            return c;
        }
        _routines.Add(c);
        Resume(c);
        return c;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine is not null && routine.IsRunning) End(routine);
    }

    public void StopAll(Component host)
    {
        foreach (var c in _routines)
            if (c.IsRunning && c.Host == host) End(c);
    }

    /// <summary>
    /// Seconds until a routine is due: zero when one resumes next frame, the nearest timed wait otherwise.
    /// Routines waiting on a condition or on another routine count as not due: their condition changes with
    /// input or another due piece of work, and is looked at again on every frame that runs.
    /// </summary>
    public double SecondsUntilDue()
    {
        double soonest = double.PositiveInfinity;
        double now = Now;
        foreach (var c in _routines)
        {
            if (!c.IsRunning) continue;
            switch (c.wait)
            {
                case RoutineWait.Seconds: soonest = Math.Min(soonest, Math.Max(0, c.due - now - TimeTolerance)); break;
                case RoutineWait.Until or RoutineWait.While or RoutineWait.Routine: break;
                default: return 0;
            }
        }
        return soonest;
    }

    internal void Tick()
    {
        int frame = _world.frameCount;
        double now = Now;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _routines[i];
            if (!c.IsRunning) continue;
            if (!HostAlive(c)) { End(c); continue; }
            if (c.waitFrame >= frame || !Ready(c, now)) continue;
            Resume(c);
        }
        if (_ended > 0)
        {
            _routines.RemoveAll(Ended);
            _ended = 0;
        }
    }

    static bool HostAlive(Coroutine c)
    {
        var host = c.Host;
        var go = host.gameObject;
        return !host.IsDestroyed && !host.IsDestroyPending && !go.IsDestroyPending
            && go.deactivations == c.hostDeactivations && go.activeInHierarchy;
    }

    static bool Ready(Coroutine c, double now) => c.wait switch
    {
        RoutineWait.Seconds => !(now + TimeTolerance < c.due),
        RoutineWait.Until => c.condition!(),
        RoutineWait.While => !c.condition!(),
        RoutineWait.Routine => !c.awaited!.IsRunning,
        _ => true,
    };

    void Resume(Coroutine c)
    {
        try
        {
            Advance(c);
        }
        catch
        {
            if (c.IsRunning) End(c);
            throw;
        }
    }

    void Advance(Coroutine c)
    {
        while (true)
        {
            var body = c.Top;
            bool more = body.MoveNext();
            if (!c.IsRunning) return;
            if (!more)
            {
                if (c.Pop()) continue;
                End(c);
                return;
            }
            c.waitFrame = _world.frameCount;
            c.condition = null;
            c.awaited = null;
            switch (body.Current)
            {
                case IEnumerator inner:
                    c.Push(inner);
                    continue;
                case WaitForSeconds w:
                    c.wait = RoutineWait.Seconds;
                    c.due = Now + w.seconds;
                    return;
                case WaitUntil u:
                    c.wait = RoutineWait.Until;
                    c.condition = u.Condition;
                    return;
                case WaitWhile w:
                    c.wait = RoutineWait.While;
                    c.condition = w.Condition;
                    return;
                case Coroutine other when other != c:
                    c.wait = RoutineWait.Routine;
                    c.awaited = other;
                    return;
                default:
                    c.wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    void End(Coroutine c)
    {
        c.IsRunning = false;
        c.condition = null;
        c.awaited = null;
        _ended++;
    }
}
