namespace Vantrel.Engine;

/// <summary>
/// Tweens and callbacks laid out on one time line. <see cref="Append"/> starts a tween when everything before it
/// has ended, <see cref="Join"/> starts it with the last one added, <see cref="Insert"/> at a given time.
/// Items are played in order of their start times, so a later tween on the same property takes its start value
/// from the end of an earlier one.
/// </summary>
public sealed class Sequence : Tween
{
    const double Tolerance = RoutineScheduler.TimeTolerance;

    struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public double At;
        public bool Fired;
    }

    readonly List<Item> _items = new();
    double _length;
    double _lastStart;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear) { }

    /// <summary>Starts <paramref name="tween"/> when everything added so far has ended.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _length;
        return Place(tween, _length);
    }

    /// <summary>Starts <paramref name="tween"/> together with the tween, interval or callback added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastStart);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        _lastStart = Math.Max(0, atSeconds);
        return Place(tween, _lastStart);
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _length;
        _length += Math.Max(0, seconds);
        duration = (float)_length;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastStart = _length;
        return PlaceCallback(callback, _length);
    }

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(callback, Math.Max(0, atSeconds));

    Sequence Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.parent is not null || !tween.IsActive() || Contains(tween))
        {
            PlatformLog.Warning("Tween not added to the sequence: it is the sequence itself, already in a sequence, or over.");
            return this;
        }
        tween.manager?.Detach(tween);
        tween.manager = null;
        tween.parent = this;
        Add(new Item { Tween = tween, At = at });
        _length = Math.Max(_length, at + tween.FullLength);
        duration = (float)_length;
        return this;
    }

    bool Contains(Tween candidate)
    {
        for (var s = this; s is not null; s = s.parent)
            if (s == candidate) return true;
        return false;
    }

    Sequence PlaceCallback(Action callback, double at)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Item { Callback = callback, At = at });
        _length = Math.Max(_length, at);
        duration = (float)_length;
        return this;
    }

    // Kept sorted by start time, stable for equal starts.
    void Add(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    private protected override void Begin() { }

    private protected override void Render(double loopTime, bool atEnd)
    {
        double p = atEnd ? _length : loopTime;
        if (!atEnd && ease != Ease.Linear && _length > 0) p = _length * Easing.Evaluate(ease, (float)(p / _length));
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Callback is not null)
            {
                if (item.Fired || p + Tolerance < item.At) continue;
                item.Fired = true;
                _items[i] = item;
                item.Callback();
            }
            else
            {
                var tween = item.Tween!;
                if (!tween.IsActive()) continue;
                if (tween.BoundGone) tween.Kill();
                else tween.Goto(p - item.At, atEnd);
            }
            if (!IsActive()) return;
        }
    }

    private protected override void LoopRestarted()
    {
        Render(_length, atEnd: true);
        if (IsActive()) ShowStart();
    }

    private protected override void ShowStart()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is not null) item.Tween.Rewind();
            item.Fired = false;
            _items[i] = item;
        }
    }
}
