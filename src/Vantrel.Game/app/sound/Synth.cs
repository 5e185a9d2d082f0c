namespace Vantrel.Game.App.Sound;

/// <summary>Small helpers shared by the sound recipes.</summary>
internal static class Synth
{
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int Samples(float seconds, int rate) => (int)MathF.Round(seconds * rate);

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Gentle saturation that rounds off the rare peaks where notes pile up, then scales to <paramref name="peak"/>.</summary>
    public static void SoftLimit(float[] samples, float drive, float peak)
    {
        Normalize(samples, 1f);
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(drive * samples[i]);
        Normalize(samples, peak);
    }

    /// <summary>Short linear ramps at both ends, so a clip never starts or stops with a click.</summary>
    public static void Fade(float[] samples, int rate, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(samples.Length, Samples(inSeconds, rate));
        int b = Math.Min(samples.Length, Samples(outSeconds, rate));
        for (int i = 0; i < a; i++) samples[i] *= i / (float)a;
        for (int i = 0; i < b; i++) samples[samples.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>A sine with an exponential decay and a quick attack, added in place.</summary>
    public static void AddTone(float[] into, int start, float frequency, float seconds, float gain, float decay, int rate, float attack = 0.002f)
    {
        int count = Math.Min(Samples(seconds, rate), into.Length - start);
        // A rotating phasor and a running decay factor: no sine or exponent per sample.
        double w = 2 * Math.PI * frequency / rate;
        double c = Math.Cos(w), s = Math.Sin(w);
        double re = 1, im = 0;
        double env = gain, fall = Math.Exp(-decay / rate);
        int attackSamples = Math.Max(1, Samples(attack, rate));
        for (int n = 0; n < count; n++)
        {
            float ramp = n < attackSamples ? n / (float)attackSamples : 1f;
            into[start + n] += (float)(env * im) * ramp;
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
            env *= fall;
        }
    }
}
