namespace Vantrel.Engine;

/// <summary>Tweens a value reached through a getter and a setter, from its value at the start to a fixed end.</summary>
internal sealed class ValueTween<T> : Tween
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, T, float, T> _lerp;
    readonly T _end;
    T _start = default!;

    public ValueTween(TweenManager manager, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(manager, DOTween.defaultEase)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        this.duration = Math.Max(0, duration);
    }

    private protected override void Begin() => _start = _get();

    private protected override void Render(double loopTime, bool atEnd)
        => _set(atEnd ? _end : _lerp(_start, _end, Progress(loopTime, atEnd)));
}
