namespace Vantrel.Engine;

/// <summary>
/// Something that changes over game time: a value tween or a sequence. It starts on the frame after it is made,
/// takes its start values when its delay has passed, and on its last frame sets the end value exactly before
/// calling its completion callback. A tween bound to an object (its target) is killed when that object is destroyed.
/// </summary>
public abstract class Tween
{
    const double Tolerance = RoutineScheduler.TimeTolerance;

    internal TweenManager? manager;
    internal Sequence? parent;
    internal GameObject? bound;
    internal int birthFrame;
    internal float duration;
    internal float delay;
    internal Ease ease;
    internal int loops = 1;
    internal Action? onStart, onUpdate, onComplete, onKill;

    double _elapsed;
    int _loop;
    bool _begun;
    bool _completed;
    bool _killed;

    private protected Tween(TweenManager manager, Ease ease)
    {
        this.ease = ease;
        manager.Add(this);
    }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => duration;
    public float Delay => delay;
    public int Loops => loops;
    public Ease EaseType => ease;
    public object? Target { get; internal set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive() => !_completed && !_killed;
    public bool IsComplete() => _completed;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive()) return;
        if (complete)
        {
            Complete();
            return;
        }
        _killed = true;
        manager?.Finished();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end: end values, then the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive()) return;
        double full = loops < 0 ? duration : (double)duration * loops;
        Goto(delay + full, forceEnd: true);
    }

    internal bool BoundGone => bound is not null && (bound.IsDestroyed || bound.IsDestroyPending);
    internal double FullLength => delay + (double)duration * Math.Max(loops, 1);

    /// <summary>Seconds until the tween next changes anything: the rest of its delay, else zero.</summary>
    internal double SecondsUntilMoving => _begun ? 0 : Math.Max(0, delay - _elapsed - Tolerance);

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (BoundGone) { Kill(); return; }
        _elapsed += dt;
        Goto(_elapsed, forceEnd: false);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its start, delay included.</summary>
    internal void Goto(double time, bool forceEnd)
    {
        if (!IsActive()) return;
        if (!forceEnd && time + Tolerance < delay) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
            onStart?.Invoke();
            if (!IsActive()) return;
        }
        double t = Math.Max(0, time - delay);
        bool end = forceEnd || duration <= 0 || (loops >= 0 && t + Tolerance >= (double)duration * loops);
        if (end)
        {
            int last = Math.Max(loops, 1) - 1;
            if (last != _loop) { LoopRestarted(); _loop = last; }
            Render(duration, atEnd: true);
        }
        else
        {
            int loop = (int)(t / duration);
            if (loops >= 0 && loop >= loops) loop = loops - 1;
            if (loop != _loop)
            {
                LoopRestarted();
                if (!IsActive()) return;
                _loop = loop;
            }
            Render(t - (double)loop * duration, atEnd: false);
        }
        if (!IsActive()) return;
        onUpdate?.Invoke();
        if (end && IsActive())
        {
            _completed = true;
            manager?.Finished();
            onComplete?.Invoke();
            onKill?.Invoke();
        }
    }

    /// <summary>Back to the start for a sequence's next loop, keeping the start values taken.</summary>
    internal void Rewind()
    {
        if (_killed) return;
        _completed = false;
        _elapsed = 0;
        _loop = 0;
        if (_begun) ShowStart();
    }

    private protected virtual void ShowStart() => Render(0, atEnd: false);

    /// <summary>Takes the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into a loop; at the end, the exact end state.</summary>
    private protected abstract void Render(double loopTime, bool atEnd);

    /// <summary>A new loop begins; the previous one has not been shown at its end.</summary>
    private protected virtual void LoopRestarted() { }

    /// <summary>Eased progress through a loop.</summary>
    private protected float Progress(double loopTime, bool atEnd)
        => atEnd ? 1f : Easing.Evaluate(ease, duration > 0 ? (float)(loopTime / duration) : 1f);
}
