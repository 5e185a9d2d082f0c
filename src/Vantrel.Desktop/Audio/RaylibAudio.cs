/*
 * Plays clips through Raylib, with Open handing back a SilentAudio instead when there is no device
 * or native library. Play returns an id that the other calls take. Update has to run regularly: it
 * refills the looping streams and frees one-shots that have ended. An uploaded sound is kept in
 * its clip's BackendHandle and shared by that clip's aliases until Dispose.
 */
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// Sound through Raylib's audio device. One-shot clips play as aliases of one uploaded sound, so the
/// same clip can overlap itself; looping clips are streamed and refilled each frame without a gap.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer: about 0.74 s at 44.1 kHz, so a still screen wakes rarely to refill the music.</summary>
    const int StreamFrames = 32768;

    /// <summary>
    /// Looping decides which fields are in use: Stream and Cursor when true, Alias when false.
    /// Cursor indexes single samples, not frames.
    /// </summary>
    sealed class Voice
    {
        public Sound Alias;
        public AudioStream Stream;
        public bool Looping;
        public AudioClip Clip = null!;
        public int Cursor;
    }

    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _finished = new();
    readonly List<AudioClip> _uploaded = new();
    float[] _chunk = Array.Empty<float>();
    int _next;

    RaylibAudio() { }

    /// <summary>Opens the default device; with none, says so once and hands back silence.</summary>
    public static IAudioBackend Open()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (new QuietStderr()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady())
            {
                // Applies only to streams loaded afterwards, so it must come before the first
                // Play. Feed relies on the same size when it hands over a buffer.
                Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
                return new RaylibAudio();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            DesktopLog.Line($"audio unavailable ({e.Message}); playing silently");
            return new SilentAudio();
        }
        DesktopLog.Line("no audio device; playing silently");
        return new SilentAudio();
    }

    /// <summary>How long the frame loop may sleep before a streamed voice needs its next buffer; infinity with none.</summary>
    public double RefillSeconds
    {
        get
        {
            double soonest = double.PositiveInfinity;
            // Half a buffer's length leaves the other half as margin: 32768 / 2 / 44100 is about
            // 0.37 s. The looping voice with the highest sample rate sets the result.
            foreach (var v in _voices.Values)
                if (v.Looping) soonest = Math.Min(soonest, StreamFrames / 2.0 / v.Clip.SampleRate);
            return soonest;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Less than one whole frame cannot be played, and in a loop would leave Feed nothing to
        // wrap around. Ids start at 1, so -1 never names a voice.
        if (clip.Samples.Length < clip.Channels) return -1;
        var voice = new Voice { Clip = clip, Looping = loop };
        if (loop)
        {
            voice.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
            if (!Raylib.IsAudioStreamValid(voice.Stream)) return -1;
            Raylib.SetAudioStreamVolume(voice.Stream, volume);
            // The buffers are filled before playback starts, so the loop does not open with
            // silence.
            Feed(voice);
            Raylib.PlayAudioStream(voice.Stream);
        }
        else
        {
            var sound = SoundFor(clip);
            if (sound is null) return -1;
            voice.Alias = Raylib.LoadSoundAlias(sound.Value);
            Raylib.SetSoundVolume(voice.Alias, volume);
            Raylib.PlaySound(voice.Alias);
        }
        int id = ++_next;
        _voices[id] = voice;
        return id;
    }

    Sound? SoundFor(AudioClip clip)
    {
        if (clip.BackendHandle is Sound cached) return cached;
        Sound sound;
        // The samples need pinning only for this call, because Raylib copies them into its own
        // buffer.
        fixed (float* p = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // A failed upload is not remembered, so the next Play of the clip tries again.
        if (!Raylib.IsSoundValid(sound)) return null;
        clip.BackendHandle = sound;
        _uploaded.Add(clip);
        return sound;
    }

    /// <summary>Fills every processed stream buffer with the next stretch of the clip, wrapping at its end.</summary>
    void Feed(Voice v)
    {
        int channels = v.Clip.Channels;
        int needed = StreamFrames * channels;
        // One scratch buffer serves all looping voices and only grows; a stereo voice needs 65536
        // floats.
        if (_chunk.Length < needed) _chunk = new float[needed];
        var samples = v.Clip.Samples;
        // Drops an incomplete last frame, so that wrapping never swaps the channels: 7 stereo
        // samples give 6 usable ones.
        int usable = samples.Length - samples.Length % channels;
        // More than one buffer may be due after a long pause, so this goes on until none is.
        while (Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (int i = 0; i < needed; i++)
            {
                _chunk[i] = samples[v.Cursor];
                // The wrap can fall in the middle of a chunk, which is what joins the clip's end
                // to its start without a gap.
                if (++v.Cursor >= usable) v.Cursor = 0;
            }
            fixed (float* p = _chunk) Raylib.UpdateAudioStream(v.Stream, p, StreamFrames);
        }
    }

    public void Stop(int voice)
    {
        // An unknown id, or one Update has already freed, is ignored.
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Looping) Raylib.SetAudioStreamVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    /// <summary>
    /// A looping voice counts as playing until it is stopped.
    /// </summary>
    public bool IsPlaying(int voice)
        => _voices.TryGetValue(voice, out var v) && (v.Looping || Raylib.IsSoundPlaying(v.Alias));

    public void Update()
    {
        // Ended ids are gathered first and stopped after the walk, because Stop removes entries
        // from the dictionary being enumerated.
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Looping) Feed(v);
            else if (!Raylib.IsSoundPlaying(v.Alias)) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
    }

    /// <summary>
    /// For a one-shot only the alias is unloaded; its samples belong to the uploaded sound, which
    /// other aliases may still be playing.
    /// </summary>
    static void Release(Voice v)
    {
        if (v.Looping)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    /// <summary>
    /// The order matters: voices go first because aliases use the samples of the uploaded sounds,
    /// then the sounds, and the device last. Clearing BackendHandle stops a later backend from
    /// taking a freed sound for a cached one.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var clip in _uploaded)
            if (clip.BackendHandle is Sound s)
            {
                Raylib.UnloadSound(s);
                clip.BackendHandle = null;
            }
        _uploaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
