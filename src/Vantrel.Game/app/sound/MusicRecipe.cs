namespace Vantrel.Game.App.Sound;

/// <summary>
/// The background tune: twelve bars in maqam Hijaz on D, plucked, over a soft bass and a light frame drum
/// in the maqsum rhythm. Notes that ring past the end are wrapped to the beginning, so the loop has no seam.
/// </summary>
internal static class MusicRecipe
{
    const float Tempo = 100f;
    const int EighthsPerBar = 8;
    const int Bars = 12;

    public static float Seconds => Bars * EighthsPerBar * EighthSeconds;
    static float EighthSeconds => 30f / Tempo;

    // Hijaz on D: D Eb F# G A Bb C D, as MIDI notes; degree 0 is D4.
    static readonly int[] Scale = [62, 63, 66, 67, 69, 70, 72, 74];
    const int C4 = -1;
    const int Rest = int.MinValue;

    static int Note(int degree) => degree == C4 ? 60 : Scale[degree];

    // (degree, length in eighths), bar by bar; the last bar leans on C and Eb back into the opening D.
    static readonly (int Degree, int Eighths)[] Melody =
    [
        (0, 2), (1, 1), (2, 1), (3, 2), (2, 1), (1, 1),
        (0, 3), (1, 1), (0, 2), (C4, 2),
        (0, 1), (2, 1), (3, 1), (4, 1), (5, 2), (4, 1), (3, 1),
        (2, 2), (3, 1), (2, 1), (1, 2), (0, 2),
        (4, 2), (5, 1), (4, 1), (3, 2), (2, 1), (3, 1),
        (4, 3), (3, 1), (2, 2), (1, 2),
        (0, 1), (1, 1), (2, 1), (3, 1), (4, 1), (3, 1), (2, 1), (1, 1),
        (0, 6), (Rest, 2),
        (4, 1), (5, 1), (6, 1), (7, 1), (6, 2), (5, 1), (4, 1),
        (5, 2), (4, 1), (3, 1), (4, 4),
        (3, 1), (2, 1), (3, 1), (4, 1), (3, 2), (2, 1), (1, 1),
        (2, 2), (1, 2), (0, 2), (C4, 1), (1, 1),
    ];

    // Bass root of each bar (MIDI), plucked on the two "dum" strokes.
    static readonly int[] BassRoots = [50, 50, 43, 50, 43, 43, 50, 50, 43, 43, 48, 50];

    // Maqsum in eighths: dum tek . tek dum . tek .
    static readonly char[] Maqsum = ['D', 'T', '.', 'T', 'D', '.', 'T', '.'];

    public static float[] Make(int rate)
    {
        int eighth = Synth.Samples(EighthSeconds, rate);
        // Whole eighths of samples, so every bar of the loop starts on a sample boundary.
        var s = new float[eighth * EighthsPerBar * Bars];
        var noise = new Noise(7);

        int at = 0;
        foreach (var (degree, eighths) in Melody)
        {
            if (degree != Rest)
            {
                float hold = Math.Min(1.8f, eighths * EighthSeconds + 0.7f);
                Pluck.Add(s, at, Synth.Midi(Note(degree)), hold, 0.55f, 0.3f, ref noise, rate, wrap: true);
                // A quiet octave above gives the pluck a little shimmer, as a qanun's paired strings do.
                Pluck.Add(s, at + rate / 200, Synth.Midi(Note(degree) + 12), hold * 0.6f, 0.12f, 0.4f, ref noise, rate, wrap: true);
            }
            at += eighths * eighth;
        }

        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = bar * EighthsPerBar * eighth;
            float root = Synth.Midi(BassRoots[bar]);
            Pluck.Add(s, barStart, root, 1.4f, 0.4f, 0.25f, ref noise, rate, wrap: true);
            Pluck.Add(s, barStart + 4 * eighth, root * 1.5f, 1.1f, 0.28f, 0.25f, ref noise, rate, wrap: true);
            for (int e = 0; e < EighthsPerBar; e++)
            {
                int hit = barStart + e * eighth;
                if (Maqsum[e] == 'D') AddDum(s, hit, rate);
                else if (Maqsum[e] == 'T') AddTek(s, hit, e == 1 ? 0.1f : 0.07f, ref noise, rate);
            }
        }

        Synth.SoftLimit(s, 2.2f, 0.8f);
        return s;
    }

    // The deep centre stroke of a frame drum: a low tone that drops in pitch.
    static void AddDum(float[] s, int at, int rate)
    {
        int count = Synth.Samples(0.25f, rate);
        double phase = 0;
        float sweep = 45f, sweepFall = MathF.Exp(-30f / rate);
        float env = 0.3f, envFall = MathF.Exp(-14f / rate);
        for (int n = 0; n < count; n++)
        {
            phase += 2 * Math.PI * (62f + sweep) / rate;
            s[(at + n) % s.Length] += env * Math.Min(1f, n / 40f) * (float)Math.Sin(phase);
            sweep *= sweepFall;
            env *= envFall;
        }
    }

    // The dry rim stroke: a short burst of bright noise.
    static void AddTek(float[] s, int at, float gain, ref Noise noise, int rate)
    {
        int count = Synth.Samples(0.05f, rate);
        var bp = Biquad.BandPass(3400f, 1.5f, rate);
        float env = gain, fall = MathF.Exp(-90f / rate);
        for (int n = 0; n < count; n++)
        {
            s[(at + n) % s.Length] += env * Math.Min(1f, n / 20f) * bp.Process(noise.Next());
            env *= fall;
        }
    }
}
