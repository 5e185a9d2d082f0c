using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Shakes a vector value away from its start and back, dying out linearly; it ends exactly at the start.</summary>
internal sealed class PunchTween : Tween
{
    readonly Func<Vector3> _get;
    readonly Action<Vector3> _set;
    readonly Vector3 _punch;
    readonly int _vibrato;
    readonly float _elasticity;
    Vector3 _start;

    public PunchTween(TweenManager manager, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(manager, Ease.Linear)
    {
        _get = get;
        _set = set;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        this.duration = Math.Max(0, duration);
    }

    private protected override void Begin() => _start = _get();

    private protected override void Render(double loopTime, bool atEnd)
    {
        if (atEnd) { _set(_start); return; }
        float u = Progress(loopTime, atEnd);
        // half-waves of the punch; the swings past the start are scaled by the elasticity
        float wave = MathF.Sin(MathF.PI * _vibrato * u);
        if (wave < 0) wave *= _elasticity;
        _set(_start + _punch * (wave * (1f - u)));
    }
}
