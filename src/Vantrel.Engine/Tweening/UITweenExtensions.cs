/*
 * Each method wraps one property in a getter and a setter, has the element's own world make the
 * tween from them, and sets the element as target, which lets TweenManager.Kill find the tween by
 * the element or its game object.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Tweens of canvas elements, bound to their game objects; positions are in canvas units.</summary>
public static class UITweenExtensions
{
    public static Tween DOAnchorPos(this UIRect r, Vector2 anchoredPosition, float duration)
        => r.World.Tweens.Make(() => r.anchoredPosition, v => r.anchoredPosition = v, anchoredPosition, duration).SetTarget(r);

    /// <summary>
    /// The setter rereads the position on every call and replaces only Y, so X stays free for other
    /// code to move.
    /// </summary>
    public static Tween DOAnchorPosY(this UIRect r, float y, float duration)
        => r.World.Tweens.Make(() => r.anchoredPosition.Y, v => r.anchoredPosition = r.anchoredPosition with { Y = v }, y, duration).SetTarget(r);

    public static Tween DOColor(this UIGraphic g, Color color, float duration)
        => g.World.Tweens.Make(() => g.color, c => g.color = c, color, duration).SetTarget(g);

    public static Tween DOFade(this UIGraphic g, float alpha, float duration)
        => g.World.Tweens.Make(() => g.color.a, a => g.color = g.color with { a = a }, alpha, duration).SetTarget(g);

    public static Tween DOFade(this CanvasGroup group, float alpha, float duration)
        => group.World.Tweens.Make(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);
}
