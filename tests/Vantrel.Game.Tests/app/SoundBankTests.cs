/*
 * Checks the game's generated sounds by measuring their samples. The clips are tested for length,
 * loudness and repeatability, the music also for a clean loop, and a plucked note for its pitch.
 * SoundBank.Shared serves most tests, while the repeatability test builds two separate banks so
 * that they cannot share results.
 */
using Vantrel.Engine;
using static Vantrel.Game.Assets.SoundManager;

namespace Vantrel.Game.Tests;

public class SoundBankTests
{
    /// <summary>
    /// Root mean square, the average loudness. The sum is kept in double for long clips, and the
    /// divisor of at least 1 makes an empty span give 0 instead of NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>
    /// Shortest and longest accepted length in seconds.
    /// </summary>
    public static TheoryData<Sound, float, float> Lengths => new()
    {
        { Sound.Click, 0.02f, 0.2f },
        { Sound.CardDown, 0.05f, 0.4f },
        { Sound.CardDeal, 0.05f, 0.4f },
        { Sound.BoxPlain, 0.1f, 0.8f },
        { Sound.BoxComplete, 0.2f, 1.5f },
        { Sound.Cheers, 2f, 5f },
        { Sound.Music, 20f, 40f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_clip_is_audible_without_clipping_and_of_a_sensible_length(Sound sound, float minSeconds, float maxSeconds)
    {
        var clip = SoundBank.Shared.Get(sound);

        Assert.Equal((SoundBank.SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        // Comes before the peak check because Max ranks NaN below any number, so a NaN sample
        // would not show in the peak.
        Assert.All(clip.Samples, x => Assert.True(float.IsFinite(x)));
        float peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.3f, 0.9f);
        Assert.InRange(Rms(clip.Samples), 0.03f, 0.3f);
        // No clip starts with a jump.
        Assert.True(Math.Abs(clip.Samples[0]) < 0.05f || sound == Sound.Music);
    }

    [Fact]
    public void The_clips_are_the_same_on_every_run()
    {
        var a = new SoundBank();
        var b = new SoundBank();
        foreach (var sound in SoundBank.All) Assert.Equal(a.Get(sound).Samples, b.Get(sound).Samples);
        // Within one bank a clip is built once and handed out again, so callers share the same
        // object.
        Assert.Same(a.Get(Sound.Click), a.Get(Sound.Click));
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var s = SoundBank.Shared.Get(Sound.Music).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The step that 99 % of neighbouring samples do not exceed: of 1,000 sorted steps, the one
        // at index 990. The jump from the last sample to the first may be no larger, or it could
        // be heard as a click.
        float typical = steps[(int)(steps.Length * 0.99)];

        Assert.True(Math.Abs(s[0] - s[^1]) <= typical, "the last sample does not run on into the first");
        // Notes still ringing at the end carry on at the start, so the opening is not a dropout.
        int tenth = SoundBank.SampleRate / 10;
        Assert.True(Rms(s.AsSpan(0, tenth)) > 0.3f * Rms(s.AsSpan(s.Length - tenth)));
    }

    [Theory]
    [InlineData(62f)]
    [InlineData(70f)]
    [InlineData(43f)]
    [InlineData(86f)]
    public void A_plucked_note_is_in_tune(float midi)
    {
        const int rate = SoundBank.SampleRate;
        var s = new float[rate];
        var noise = new Noise(3);
        float f = Synth.Midi(midi);
        Pluck.Add(s, 0, f, 1f, 1f, 0.3f, ref noise, rate, wrap: false);

        // The lag of the strongest self-similarity is one period.
        var window = s[(rate / 10)..(rate / 10 + rate / 4)];
        // Sums the products of the signal and itself moved by lag samples. The sum is largest when
        // the shift lines up with one full period.
        double Score(int lag)
        {
            double sum = 0;
            for (int i = 0; i + lag < window.Length; i++) sum += window[i] * window[i + lag];
            return sum;
        }
        int best = 0;
        // The search stays between 0.8 and 1.25 expected periods, because a shift of two periods
        // would match almost as well and give half the pitch. A best of 0 means none has been
        // scored yet.
        for (int lag = (int)(rate / f * 0.8); lag < (int)(rate / f * 1.25); lag++)
            if (best == 0 || Score(lag) > Score(best)) best = lag;
        // A parabola through the peak and its neighbours finds the period between samples.
        double l = Score(best - 1), c = Score(best), r = Score(best + 1);
        // Moves from the best whole lag towards the higher neighbour. With l = 1, c = 3 and r = 2
        // the shift is 0.5 * -1 / -3, about 0.17 of a sample.
        double period = best + 0.5 * (l - r) / (l - 2 * c + r);
        // 0.3 % is about five cents.
        Assert.InRange(rate / period, f * 0.997, f * 1.003);
    }

    [Fact]
    public void The_settings_list_has_every_sound_with_its_kind()
    {
        var list = SoundBank.Shared.AudioClips();
        // The order counts too: the list must follow the order of the enum.
        Assert.Equal(Enum.GetValues<Sound>(), list.Select(e => e.sound));
        Assert.All(list, e => Assert.Equal(e.sound == Sound.Music ? SoundType.music : SoundType.sound, e.audioType));
        Assert.All(list, e => Assert.Equal(e.sound.ToString(), e.audioClip!.name));
    }
}
