namespace Vantrel.Engine;

/// <summary>What plays sound: the window's audio device, or nothing at all headless.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; returns a voice id for <see cref="Stop"/>, or -1 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once a frame on the main thread (streams are fed here).</summary>
    void Update();
}

/// <summary>No sound device: remembers what was asked so tests can see it.</summary>
public sealed class SilentAudio : IAudioBackend
{
    readonly HashSet<int> _looping = new();
    int _next;
    public List<string> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.name);
        int id = ++_next;
        if (loop) _looping.Add(id);
        return id;
    }

    public void Stop(int voice) => _looping.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _looping.Contains(voice);
    public void Update() { }
}
