/*
 * Renders each short effect into a new buffer at the caller's sample rate, from decaying sine
 * tones, filtered noise or both. Each recipe ends with Fade and then Normalize, so the gains
 * inside it only set the balance between its layers and the last number sets the loudness. Noise
 * seeds are fixed, so the same rate gives the same samples.
 */
namespace Vantrel.Game.App.Sound;

/// <summary>The short effects: clicks, card sounds and the pass blip.</summary>
internal static class EffectRecipes
{
    /// <summary>A small, dry button tick.</summary>
    public static float[] Click(int rate)
    {
        var s = new float[Synth.Samples(0.045f, rate)];
        Synth.AddTone(s, 0, 2200f, 0.045f, 0.7f, 160f, rate, 0.0005f);
        Synth.AddTone(s, 0, 1300f, 0.045f, 0.5f, 110f, rate, 0.0005f);
        var noise = new Noise(11);
        var hp = Biquad.HighPass(3000f, 0.7f, rate);
        int burst = Synth.Samples(0.004f, rate);
        // Noise colours only the first 4 ms, 176 samples at 44100 Hz, and falls in a straight line
        // so it leaves no step where it stops.
        for (int n = 0; n < burst; n++) s[n] += 0.5f * hp.Process(noise.Next()) * (1f - n / (float)burst);
        Synth.Fade(s, rate, 0.0003f, 0.01f);
        Synth.Normalize(s, 0.5f);
        return s;
    }

    /// <summary>A card laid on the felt: a soft slap with a little body.</summary>
    public static float[] CardDown(int rate)
    {
        var s = new float[Synth.Samples(0.14f, rate)];
        var noise = new Noise(23);
        var lp = Biquad.LowPass(2400f, 0.8f, rate);
        var hp = Biquad.HighPass(180f, 0.7f, rate);
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / (float)rate;
            // The level climbs for 1.5 ms against an exponential fall; by 0.1 s the fall alone is
            // down to about 0.004.
            float env = MathF.Exp(-t * 55f) * Math.Min(1f, t / 0.0015f);
            // This assigns rather than adds, so the loop must run before the tone is laid on top.
            s[n] = hp.Process(lp.Process(noise.Next())) * env;
        }
        Synth.AddTone(s, 0, 170f, 0.1f, 0.35f, 45f, rate, 0.001f);
        Synth.Fade(s, rate, 0.0005f, 0.02f);
        Synth.Normalize(s, 0.7f);
        return s;
    }

    /// <summary>A card sliding off the deck: a short rising swish.</summary>
    public static float[] CardDeal(int rate)
    {
        var s = new float[Synth.Samples(0.16f, rate)];
        var noise = new Noise(37);
        // The band moves up as the card speeds away; it is rebuilt every block of 64 samples.
        for (int block = 0; block < s.Length; block += 64)
        {
            // The centre climbs from 1800 Hz towards 5000 Hz, passing 3400 Hz halfway. The noise
            // source lives outside the loop, so its sequence runs on from block to block.
            var bp = Biquad.BandPass(1800f + 3200f * block / s.Length, 1.2f, rate);
            for (int n = block; n < Math.Min(s.Length, block + 64); n++)
            {
                float u = n / (float)s.Length;
                // The peak comes a quarter of the way in, then a squared fall: at u = 0.625 the
                // level is 0.25.
                float env = u < 0.25f ? u / 0.25f : MathF.Pow(1f - (u - 0.25f) / 0.75f, 2f);
                s[n] = bp.Process(noise.Next()) * env;
            }
        }
        Synth.Fade(s, rate);
        Synth.Normalize(s, 0.45f);
        return s;
    }

    /// <summary>A hollow wooden knock: the seat passes.</summary>
    public static float[] BoxPlain(int rate)
    {
        var s = new float[Synth.Samples(0.3f, rate)];
        Synth.AddTone(s, 0, 587.33f, 0.3f, 0.6f, 18f, rate, 0.002f);
        Synth.AddTone(s, 0, 587.33f * 3.9f, 0.3f, 0.18f, 60f, rate, 0.001f);
        // The second, lower knock enters at 0.09 s and lasts 0.21 s, which ends it with the 0.3 s
        // buffer.
        Synth.AddTone(s, Synth.Samples(0.09f, rate), 440f, 0.21f, 0.5f, 20f, rate, 0.002f);
        Synth.AddTone(s, Synth.Samples(0.09f, rate), 440f * 3.9f, 0.21f, 0.14f, 60f, rate, 0.001f);
        Synth.Fade(s, rate, 0.001f, 0.03f);
        Synth.Normalize(s, 0.55f);
        return s;
    }

    /// <summary>A bright rising three-note chime.</summary>
    public static float[] BoxComplete(int rate)
    {
        var s = new float[Synth.Samples(0.7f, rate)];
        float[] notes = [74f, 78f, 81f];
        for (int i = 0; i < notes.Length; i++)
        {
            int at = Synth.Samples(0.09f * i, rate);
            float f = Synth.Midi(notes[i]);
            // Later notes are shorter so that all end together: the third starts at 0.18 s and
            // lasts 0.52 s.
            float length = 0.7f - 0.09f * i;
            Synth.AddTone(s, at, f, length, 0.5f, 6f, rate, 0.003f);
            // The overtones decay faster than the fundamental, so each note starts bright and
            // mellows as it rings.
            Synth.AddTone(s, at, f * 2f, length, 0.15f, 12f, rate, 0.002f);
            Synth.AddTone(s, at, f * 3f, length, 0.06f, 20f, rate, 0.002f);
        }
        Synth.Fade(s, rate, 0.001f, 0.05f);
        Synth.Normalize(s, 0.6f);
        return s;
    }
}
