namespace Vantrel.Game.Carousel;

/// <summary>The index arithmetic the view and its layouts share: rounding halves to even, wrapping and clamping.</summary>
public static class FlowIndex
{
    /// <summary>Nearest whole index, halves to the even neighbour, in double precision.</summary>
    public static int Round(float index) => (int)Math.Round((double)index, MidpointRounding.ToEven);

    /// <summary>Brings an index back into [0, count) by one turn of the ring.</summary>
    public static float WrapOnce(float index, int count)
    {
        if (index < 0) return index + count;
        if (index >= count) return index - count;
        return index;
    }

    /// <summary>The whole index a released strip settles on.</summary>
    public static float Settle(float index, int count, bool wrap)
    {
        float rounded = Round(index);
        return wrap ? WrapOnce(rounded, count) : Math.Clamp(rounded, 0, Math.Max(0, count - 1));
    }
}
