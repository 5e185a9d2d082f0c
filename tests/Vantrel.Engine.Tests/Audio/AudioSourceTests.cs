/*
 * Checks AudioSource against a backend that makes no sound but records each voice it is asked to
 * play. Make installs that backend in the world before it creates the source. The tests drive the
 * source, then read the backend's record of voices to see what was started, at what volume, and
 * what still runs.
 */
namespace Vantrel.Engine.Tests;

public class AudioSourceTests
{
    sealed class RecordingAudio : IAudioBackend
    {
        /// <summary>
        /// Entries stay here after Stop, while Live drops them, so a test can tell "never started"
        /// from "started and stopped".
        /// </summary>
        public readonly Dictionary<int, (string Clip, float Volume, bool Loop)> Voices = new();
        public readonly HashSet<int> Live = new();
        int _next;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            // Ids count up from 1, and the tests rely on that: the second voice started is voice
            // 2.
            Voices[++_next] = (clip.name, volume, loop);
            Live.Add(_next);
            return _next;
        }

        public void Stop(int voice) => Live.Remove(voice);
        /// <summary>
        /// Reading an unknown id throws, so a volume change for a voice that was never started
        /// fails the test.
        /// </summary>
        public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };
        public bool IsPlaying(int voice) => Live.Contains(voice);
        public void Update() { }
    }

    static readonly AudioClip Tune = new("tune", new float[100]);
    static readonly AudioClip Click = new("click", new float[10]);

    static (RecordingAudio audio, AudioSource source) Make()
    {
        var world = new World(new ManualClock());
        var audio = new RecordingAudio();
        world.Audio = audio;
        return (audio, new GameObject("Sound").AddComponent<AudioSource>());
    }

    [Fact]
    public void Play_restarts_the_main_voice_with_the_sources_settings()
    {
        var (audio, source) = Make();
        source.clip = Tune;
        source.loop = true;
        source.volume = 0.5f;

        source.Play();
        source.Play();

        // The second Play stops voice 1 before voice 2 takes its place.
        Assert.Equal(new[] { 2 }, audio.Live);
        Assert.Equal(("tune", 0.5f, true), audio.Voices[2]);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(audio.Live);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_voice()
    {
        var (audio, source) = Make();
        source.clip = Tune;
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(Click);
        source.PlayOneShot(Click, 0.5f);

        Assert.Equal(3, audio.Live.Count);
        // A one-shot plays at source volume times its own scale: 0.5 × 1 and 0.5 × 0.5.
        Assert.Equal(new[] { 0.5f, 0.25f }, audio.Voices.Values.Where(v => v.Clip == "click").Select(v => v.Volume));
        Assert.False(audio.Voices[2].Loop);
    }

    [Fact]
    public void Mute_silences_what_plays_and_unmute_restores_the_volume()
    {
        var (audio, source) = Make();
        source.clip = Tune;
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(Click, 0.5f);

        source.mute = true;
        Assert.All(audio.Voices.Values, v => Assert.Equal(0f, v.Volume));
        source.mute = false;
        // The one-shot comes back at 0.8 × 0.5 = 0.4, so its scale must outlive the mute.
        Assert.Equal(new[] { 0.8f, 0.4f }, audio.Voices.Values.Select(v => v.Volume));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_and_a_disabled_or_destroyed_source_falls_silent()
    {
        var (audio, source) = Make();
        source.Play();
        source.PlayOneShot(null);
        Assert.Empty(audio.Voices);

        source.clip = Tune;
        source.Play();
        source.enabled = false;
        Assert.Empty(audio.Live);
        source.Play();
        Assert.Empty(audio.Live);

        source.enabled = true;
        // Playing again gives the destroy below a live voice to silence.
        source.Play();
        source.World.DestroyImmediate(source.gameObject);
        Assert.Empty(audio.Live);
    }
}
