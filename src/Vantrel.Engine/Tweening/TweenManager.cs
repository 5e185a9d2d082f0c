using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Runs the top-level tweens of a world once a frame, in the order they were made (so of two tweens on one
/// property the newer one shows). A tween made during a frame starts on the next. Finished tweens are dropped
/// in one pass at the end of the tick.
/// </summary>
public sealed class TweenManager
{
    static readonly Predicate<Tween> Gone = static t => t.manager is null || !t.IsActive();

    readonly World _world;
    readonly List<Tween> _tweens = new();
    int _active;
    int _gone;

    internal TweenManager(World world) => _world = world;

    /// <summary>Top-level tweens that are neither complete nor killed, waiting ones included.</summary>
    public int ActiveCount => _active;

    internal Tween Make(Func<float> get, Action<float> set, float end, float duration)
        => new ValueTween<float>(this, get, set, end, duration, Lerps.Float);

    internal Tween Make(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => new ValueTween<Vector2>(this, get, set, end, duration, Lerps.Vector2);

    internal Tween Make(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        => new ValueTween<Vector3>(this, get, set, end, duration, Lerps.Vector3);

    internal Tween Make(Func<Color> get, Action<Color> set, Color end, float duration)
        => new ValueTween<Color>(this, get, set, end, duration, Lerps.Color);

    internal void Add(Tween tween)
    {
        tween.manager = this;
        tween.birthFrame = _world.frameCount;
        _tweens.Add(tween);
        _active++;
    }

    /// <summary>The tween completed or was killed.</summary>
    internal void Finished()
    {
        _active--;
        _gone++;
    }

    /// <summary>The tween now belongs to a sequence.</summary>
    internal void Detach(Tween tween)
    {
        if (tween.IsActive()) Finished();
        tween.manager = null;
    }

    /// <summary>Seconds until a tween next moves: zero while one runs, the shortest remaining delay while all wait, infinity with none.</summary>
    public double SecondsUntilDue()
    {
        if (_active == 0) return double.PositiveInfinity;
        double soonest = double.PositiveInfinity;
        int frame = _world.frameCount;
        foreach (var t in _tweens)
        {
            if (t.manager != this || !t.IsActive()) continue;
            if (t.birthFrame == frame) return 0;
            soonest = Math.Min(soonest, t.SecondsUntilMoving);
            if (soonest <= 0) return 0;
        }
        return soonest;
    }

    internal void Tick(float dt)
    {
        int frame = _world.frameCount;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.manager != this || t.birthFrame == frame || !t.IsActive()) continue;
            t.Advance(dt);
        }
        if (_gone > 0)
        {
            _tweens.RemoveAll(Gone);
            _gone = 0;
        }
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>, or, for a game object, every tween bound to it.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.manager != this || !t.IsActive()) continue;
            if (!ReferenceEquals(t.Target, target) && !ReferenceEquals(t.bound, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.manager == this && t.IsActive()) t.Kill(complete);
        }
    }

    /// <summary>Whether a live tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.manager == this && t.IsActive() && ReferenceEquals(t.Target, target)) return true;
        return false;
    }
}
