using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Makes tweens and sequences on the current world.</summary>
public static class DOTween
{
    /// <summary>Easing of new value tweens unless they set their own. Sequences default to linear.</summary>
    public static Ease defaultEase { get; set; } = Ease.OutQuad;

    public static Sequence Sequence() => new(World.Current.Tweens);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => World.Current.Tweens.Make(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => World.Current.Tweens.Make(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => World.Current.Tweens.Make(getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => World.Current.Tweens.Make(getter, setter, endValue, duration);

    /// <summary>Kills every tween of the current world whose target is <paramref name="target"/>.</summary>
    public static int Kill(object target, bool complete = false) => World.Current.Tweens.Kill(target, complete);
}
