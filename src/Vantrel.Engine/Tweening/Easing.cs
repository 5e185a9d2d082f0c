namespace Vantrel.Engine;

/// <summary>Easing formulas: progress 0..1 in, eased progress out, exactly 0 at the start and 1 at the end.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        float r = 1f - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - r * r,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * r * r,
            Ease.OutCubic => 1f - r * r * r,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * (t - 1f) * (t - 1f) * (t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            // 1 - (1-t)^3 (1-2t): slope 5 at the start, reaches 1 at half time, peaks 1.3% over at t = 5/8, settles at 1
            Ease.OutFlash => 1f - r * r * r * (1f - 2f * t),
            _ => t,
        };
    }
}
