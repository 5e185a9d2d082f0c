namespace Vantrel.Game.App.Sound;

/// <summary>
/// A plucked string (Karplus-Strong with a fractional delay): a burst of soft noise circulating
/// in a delay line one period long, losing its highs a little on every pass, like an oud or a qanun.
/// </summary>
internal static class Pluck
{
    // About 2 ms: the pluck starts soft rather than with a tick.
    const int AttackSamples = 96;

    /// <summary>Adds one plucked note to <paramref name="into"/> at <paramref name="start"/>, wrapping past the end
    /// when <paramref name="wrap"/> is set (so a loop's last notes ring on into its beginning).</summary>
    public static void Add(float[] into, int start, float frequency, float seconds, float gain, float brightness,
        ref Noise noise, int rate, bool wrap)
    {
        float period = rate / frequency;
        int length = (int)period + 2;
        var line = new float[length];
        // Soft excitation: noise smoothed by a one-pole filter, less smoothing for a brighter pluck.
        float smooth = 0f, k = Math.Clamp(brightness, 0.05f, 1f);
        float mean = 0f;
        for (int i = 0; i < length; i++)
        {
            smooth += k * (noise.Next() - smooth);
            line[i] = smooth;
            mean += smooth;
        }
        mean /= length;
        float peak = 1e-6f;
        for (int i = 0; i < length; i++)
        {
            line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }
        for (int i = 0; i < length; i++) line[i] /= peak;

        int count = (int)(seconds * rate);
        // Loss per period picked so the note fades by about 50 dB over its length.
        float loss = 0.5f * MathF.Pow(0.003f, period / Math.Max(1, count));
        // The two-point average in the loop adds half a sample of delay.
        float loopDelay = period - 0.5f;
        int delay = (int)loopDelay;
        float frac = loopDelay - delay;
        int fadeStart = count - Math.Min(count / 4, rate / 20);
        float fadeStep = 1f / Math.Max(1, count - fadeStart);
        float prev = 0f;
        int write = 0;
        int at = start;
        for (int n = 0; n < count; n++)
        {
            int i0 = write - delay;
            if (i0 < 0) i0 += length;
            int i1 = i0 == 0 ? length - 1 : i0 - 1;
            float delayed = line[i0] + (line[i1] - line[i0]) * frac;
            float y = (delayed + prev) * loss;
            prev = delayed;
            line[write] = y;
            if (++write == length) write = 0;

            float env = n < AttackSamples ? n / (float)AttackSamples : 1f;
            if (n > fadeStart) env *= (count - n) * fadeStep;
            if (at >= into.Length)
            {
                if (!wrap) break;
                at -= into.Length;
            }
            into[at++] += y * env * gain;
        }
    }
}
