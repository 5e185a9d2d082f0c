namespace Vantrel.Engine;

/// <summary>Chained settings of a tween; each returns the tween itself with its own type.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits this long after the tween's first frame before it takes its start values.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        return tween;
    }

    /// <summary>Plays the tween this many times from its start; -1 repeats until killed (played once inside a sequence).</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        return tween;
    }

    /// <summary>Sets what <see cref="TweenManager.Kill"/> finds the tween by; a game object, component or transform also binds it.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        tween.bound = target switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            Transform t => t.gameObject,
            _ => tween.bound,
        };
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called every frame the tween changes, after the values are set.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once, on the frame the tween ends, after its end values are set exactly.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween is over: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
