namespace Vantrel.Engine;

/// <summary>
/// Plays clips through the world's audio backend: one main voice (<see cref="clip"/>, <see cref="Play"/>)
/// and any number of overlapping one-shots. Disabling or destroying the source stops its voices.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<(IAudioBackend Backend, int Voice, float Scale)> _oneShots = new();
    IAudioBackend? _backend;
    int _voice = -1;
    float _volume = 1f;
    bool _mute;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>0 for plain stereo; kept for scene data, the backend does not place sounds in space.</summary>
    public float spatialBlend { get; set; }

    /// <summary>0..1; a change applies to the main voice at once.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source while its voices go on playing.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main voice is sounding.</summary>
    public bool isPlaying => _backend is not null && _voice >= 0 && _backend.IsPlaying(_voice);

    float Effective => _mute ? 0f : _volume;

    /// <summary>Starts <see cref="clip"/> from its beginning, replacing the main voice.</summary>
    public void Play()
    {
        StopMain();
        if (clip is null || !isActiveAndEnabled) return;
        _backend = World.Audio;
        _voice = _backend.Play(clip, Effective, loop);
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        var backend = World.Audio;
        _oneShots.RemoveAll(v => !v.Backend.IsPlaying(v.Voice));
        int voice = backend.Play(oneShot, Effective * Math.Max(0f, volumeScale), false);
        if (voice >= 0) _oneShots.Add((backend, voice, Math.Max(0f, volumeScale)));
    }

    /// <summary>Stops the main voice and the one-shots.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (backend, voice, _) in _oneShots) backend.Stop(voice);
        _oneShots.Clear();
    }

    void StopMain()
    {
        if (_backend is not null && _voice >= 0) _backend.Stop(_voice);
        _backend = null;
        _voice = -1;
    }

    void ApplyVolume()
    {
        if (_backend is not null && _voice >= 0) _backend.SetVolume(_voice, Effective);
        foreach (var (backend, voice, scale) in _oneShots) backend.SetVolume(voice, Effective * scale);
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}
