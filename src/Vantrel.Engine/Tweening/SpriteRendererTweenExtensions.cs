namespace Vantrel.Engine;

/// <summary>Colour tweens of a sprite renderer, bound to its game object.</summary>
public static class SpriteRendererTweenExtensions
{
    public static Tween DOColor(this SpriteRenderer r, Color color, float duration)
        => r.World.Tweens.Make(() => r.color, c => r.color = c, color, duration).SetTarget(r);

    /// <summary>Tweens only the alpha; the colour channels stay whatever they are each frame.</summary>
    public static Tween DOFade(this SpriteRenderer r, float alpha, float duration)
        => r.World.Tweens.Make(() => r.color.a, a => r.color = r.color with { a = a }, alpha, duration).SetTarget(r);
}
