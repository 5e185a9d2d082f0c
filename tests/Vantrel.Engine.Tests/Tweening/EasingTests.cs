/*
 * Checks the easing curves as pure functions of progress, with no world or clock. The theories pin
 * the end points, steady rise and known midpoints, while two facts cover the curves that
 * overshoot, OutFlash and OutBack.
 */
namespace Vantrel.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_exactly_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN counts as the start, so it can't spread into a tweened value.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    public void The_plain_eases_rise_steadily_without_overshoot(Ease ease)
    {
        float last = 0;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // The small allowance absorbs float rounding between neighbouring samples; the upper
            // limit of 1 has none.
            Assert.True(v >= last - 1e-6f && v <= 1f, $"{ease} at {i / 1000f}: {v} after {last}");
            last = v;
        }
    }

    /// <summary>
    /// For example, out-quad at 0.5 is 1 - 0.5² = 0.75, and in-out-quad at 0.25 is 2 × 0.25² =
    /// 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutFlash, 0.5f, 1f)]
    public void Eases_have_their_textbook_midpoints(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Out_flash_rises_faster_than_out_quad_overshoots_only_slightly_and_settles()
    {
        float peak = 0;
        float last = 0;
        bool fellBack = false;
        // Stops short of 1000 because progress 1 returns exactly 1 and would hide how the curve
        // approaches its end.
        for (int i = 1; i < 1000; i++)
        {
            float t = i / 1000f;
            float v = Easing.Evaluate(Ease.OutFlash, t);
            Assert.True(v > 0f, $"at {t}");
            if (t <= 0.5f) Assert.True(v > Easing.Evaluate(Ease.OutQuad, t), $"slower than out-quad at {t}");
            if (v < last) fellBack = true;
            peak = Math.Max(peak, v);
            last = v;
        }
        Assert.InRange(peak, 1f, 1.02f);
        Assert.True(fellBack);
        // Just before the end the curve must still be at or slightly above 1, so it settles from
        // above without a visible jump.
        Assert.InRange(Easing.Evaluate(Ease.OutFlash, 0.999f), 1f, 1.0001f);
    }

    [Fact]
    public void Out_back_overshoots_before_settling()
        => Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
}
