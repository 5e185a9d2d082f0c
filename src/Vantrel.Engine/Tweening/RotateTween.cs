/*
 * Turns a transform in one of two ways. The absolute modes take the start angles in Begin, which
 * Tween calls once before the first Render, and write start plus eased turn at each Render. The
 * additive modes keep only the progress already applied and multiply in the difference.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Turns a transform in Euler degrees, absolute or additive (see <see cref="RotateMode"/>).</summary>
internal sealed class RotateTween : Tween
{
    readonly Transform _transform;
    readonly Vector3 _angles;
    readonly RotateMode _mode;
    readonly bool _local;
    Vector3 _start;
    Vector3 _turn;
    float _shown;

    public RotateTween(Transform transform, Vector3 angles, float duration, RotateMode mode, bool local)
        : base(transform.gameObject.World.Tweens, DOTween.defaultEase)
    {
        _transform = transform;
        _angles = angles;
        _mode = mode;
        _local = local;
        this.duration = Math.Max(0, duration);
    }

    Vector3 Euler
    {
        get => _local ? _transform.localEulerAngles : _transform.eulerAngles;
        set
        {
            if (_local) _transform.localEulerAngles = value;
            else _transform.eulerAngles = value;
        }
    }

    private protected override void Begin()
    {
        _shown = 0;
        if (_mode is RotateMode.LocalAxisAdd or RotateMode.WorldAxisAdd) return;
        _start = Euler;
        _turn = _mode == RotateMode.Fast
            ? new Vector3(EulerMath.DeltaAngle(_start.X, _angles.X), EulerMath.DeltaAngle(_start.Y, _angles.Y), EulerMath.DeltaAngle(_start.Z, _angles.Z))
            : _angles - _start;
    }

    private protected override void Render(double loopTime, bool atEnd)
    {
        float e = Progress(loopTime, atEnd);
        switch (_mode)
        {
            case RotateMode.Fast:
            case RotateMode.FastBeyond360:
                // The end writes the given angles themselves: from 350 to 10 in Fast mode the sum
                // would reach 370.
                Euler = atEnd ? _angles : _start + _turn * e;
                break;
            default:
                // adds this frame's share, so it stacks with other tweens turning the same object
                float step = e - _shown;
                _shown = e;
                if (step == 0) return;
                // Progress that falls, as on a new loop or a rewind, makes step negative and turns
                // the object back.
                var q = EulerMath.ToQuaternion(_angles * step);
                // A factor on the right turns about the object's own axes, on the left about the
                // world's; _local plays no part in these modes.
                if (_mode == RotateMode.LocalAxisAdd) _transform.localRotation = _transform.localRotation * q;
                else _transform.rotation = q * _transform.rotation;
                break;
        }
    }
}
