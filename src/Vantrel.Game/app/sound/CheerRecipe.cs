namespace Vantrel.Game.App.Sound;

/// <summary>A crowd cheering and clapping, from filtered noise: a swelling vowel-like roar and many clappers.</summary>
internal static class CheerRecipe
{
    public const float Seconds = 3.2f;

    public static float[] Make(int rate)
    {
        var s = new float[Synth.Samples(Seconds, rate)];
        AddRoar(s, rate);
        AddClapping(s, rate);
        // A crowd heard across a room: the hiss above a few kilohertz is taken off.
        var lp = Biquad.LowPass(5500f, 0.7f, rate);
        for (int n = 0; n < s.Length; n++) s[n] = lp.Process(s[n]);
        Synth.Fade(s, rate, 0.01f, 0.3f);
        Synth.Normalize(s, 0.7f);
        return s;
    }

    // Voices: noise through formant-like bands, each swelling at its own slow rate.
    static void AddRoar(float[] s, int rate)
    {
        (float Freq, float Q, float Gain, float Wobble)[] bands =
        [
            (420f, 2.5f, 1.0f, 3.1f),
            (780f, 3f, 0.8f, 4.3f),
            (1250f, 3.5f, 0.55f, 5.2f),
            (2600f, 4f, 0.3f, 6.7f),
        ];
        var noise = new Noise(101);
        for (int b = 0; b < bands.Length; b++)
        {
            var band = bands[b];
            var bp = Biquad.BandPass(band.Freq, band.Q, rate);
            var bp2 = Biquad.BandPass(band.Freq * 1.07f, band.Q, rate);
            // The slow envelope is worked out once per block of 64 samples.
            for (int block = 0; block < s.Length; block += 64)
            {
                float t = block / (float)rate;
                float level = 0.5f * band.Gain * Shape(t) * (0.75f + 0.25f * MathF.Sin(2 * MathF.PI * band.Wobble * t + b));
                int end = Math.Min(s.Length, block + 64);
                for (int n = block; n < end; n++)
                {
                    float x = noise.Next();
                    s[n] += level * (bp.Process(x) + bp2.Process(x));
                }
            }
        }
    }

    // Rises fast, holds, then dies away.
    static float Shape(float t)
    {
        float rise = Math.Min(1f, t / 0.35f);
        float fall = t < 1.6f ? 1f : MathF.Exp(-(t - 1.6f) * 2.4f);
        return rise * fall;
    }

    static void AddClapping(float[] s, int rate)
    {
        var noise = new Noise(202);
        const int clappers = 24;
        int clapLength = Synth.Samples(0.03f, rate);
        for (int c = 0; c < clappers; c++)
        {
            float interval = 0.2f + 0.1f * noise.Unit();
            float gain = 0.5f + 0.5f * noise.Unit();
            float tone = 900f + 1700f * noise.Unit();
            var bp = Biquad.BandPass(tone, 1.4f, rate);
            for (float t = 0.05f + 0.25f * noise.Unit(); t < Seconds - 0.2f; t += interval * (0.85f + 0.3f * noise.Unit()))
            {
                int at = Synth.Samples(t, rate);
                float level = gain * (0.4f + 0.6f * Shape(t));
                float env = 0.9f * level, fall = MathF.Exp(-180f / rate);
                for (int n = 0; n < clapLength && at + n < s.Length; n++)
                {
                    s[at + n] += env * bp.Process(noise.Next());
                    env *= fall;
                }
            }
        }
    }
}
