using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Tweens of a transform, bound to its game object: destroying the object kills them.</summary>
public static class TransformTweenExtensions
{
    public static Tween DOMove(this Transform t, Vector3 worldPosition, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.position, v => t.position = v, worldPosition, duration));

    public static Tween DOMoveX(this Transform t, float x, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.position.X, v => t.position = t.position with { X = v }, x, duration));

    /// <summary>Moves only the height; the other coordinates stay whatever they are each frame.</summary>
    public static Tween DOMoveY(this Transform t, float y, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.position.Y, v => t.position = t.position with { Y = v }, y, duration));

    public static Tween DOMoveZ(this Transform t, float z, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.position.Z, v => t.position = t.position with { Z = v }, z, duration));

    public static Tween DOLocalMove(this Transform t, Vector3 localPosition, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.localPosition, v => t.localPosition = v, localPosition, duration));

    public static Tween DOLocalMoveX(this Transform t, float x, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, x, duration));

    public static Tween DOLocalMoveY(this Transform t, float y, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, y, duration));

    /// <summary>World rotation; <see cref="RotateMode.Fast"/> goes to the angles, each axis the shortest way.</summary>
    public static Tween DORotate(this Transform t, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Fast)
        => Bind(t, new RotateTween(t, eulerAngles, duration, mode, local: false));

    public static Tween DOLocalRotate(this Transform t, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Fast)
        => Bind(t, new RotateTween(t, eulerAngles, duration, mode, local: true));

    /// <summary>Uniform local scale.</summary>
    public static Tween DOScale(this Transform t, float scale, float duration) => t.DOScale(new Vector3(scale), duration);

    public static Tween DOScale(this Transform t, Vector3 scale, float duration)
        => Bind(t, t.gameObject.World.Tweens.Make(() => t.localScale, v => t.localScale = v, scale, duration));

    /// <summary>Pushes the local scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Bind(t, new PunchTween(t.gameObject.World.Tweens, () => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity));

    /// <summary>Moves toward <paramref name="target"/> as it moves, arriving exactly at its position after <paramref name="duration"/>.</summary>
    public static Tween DOFollow(this Transform t, Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Bind(t, new FollowTween(t, target, duration));
    }

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => t.gameObject.World.Tweens.Kill(t, complete);

    static Tween Bind(Transform t, Tween tween) => tween.SetTarget(t);
}
