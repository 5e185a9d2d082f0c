using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Moves toward a target that may itself move: each frame the path runs from the start to where the target is now.</summary>
internal sealed class FollowTween : Tween
{
    readonly Transform _transform;
    readonly Transform _target;
    Vector3 _start;
    Vector3 _lastSeen;

    public FollowTween(Transform transform, Transform target, float duration)
        : base(transform.gameObject.World.Tweens, DOTween.defaultEase)
    {
        _transform = transform;
        _target = target;
        _lastSeen = target.position;
        this.duration = Math.Max(0, duration);
    }

    private protected override void Begin() => _start = _transform.position;

    private protected override void Render(double loopTime, bool atEnd)
    {
        // a destroyed target leaves its last position as the goal
        if (!_target.gameObject.IsDestroyed) _lastSeen = _target.position;
        _transform.position = atEnd ? _lastSeen : Lerps.Lerp(_start, _lastSeen, Progress(loopTime, atEnd));
    }
}
