using Vantrel.Engine;

namespace Vantrel.Game.Assets;

/// <summary>
/// Plays the background music and the effects, and keeps the two switches ("music", "sound": "ON" or "OFF",
/// absent meaning on) in the settings. The switches are read at every play, so a change counts at once.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public enum Sound
    {
        Click = 0,
        Music = 1,
        CardDown = 2,
        CardDeal = 3,
        BoxPlain = 4,
        BoxComplete = 5,
        Cheers = 6,
    }

    /// <summary>The kind of a clip; the names are also the settings keys of the two switches.</summary>
    public enum SoundType
    {
        sound = 0,
        music = 1,
    }

    public const string ON = "ON";
    public const string OFF = "OFF";

    public AudioSource musicSource = null!;
    public AudioSource audioSource = null!;

    Prefs Prefs => World.Prefs;

    static IReadOnlyList<GameAssets.SoundAudioClip> Clips
        => GameAssets.Instance?.SoundAudioClips ?? (IReadOnlyList<GameAssets.SoundAudioClip>)Array.Empty<GameAssets.SoundAudioClip>();

    protected override void Awake()
    {
        musicSource = AddComponent<AudioSource>();
        musicSource.volume = 0.5f;
        musicSource.loop = true;
        musicSource.spatialBlend = 0f;
        audioSource = AddComponent<AudioSource>();
        audioSource.volume = 0.5f;
        audioSource.loop = false;
        audioSource.spatialBlend = 0f;
    }

    /// <summary>Plays an effect once; effects overlap freely.</summary>
    public void PlaySound(Sound sound)
    {
        if (!canPlaySound(sound)) return;
        audioSource.PlayOneShot(getAudioClip(sound));
    }

    /// <summary>Starts the clip on the music player from its beginning.</summary>
    public void PlayMusic(Sound sound)
    {
        if (!canPlayMusic(sound)) return;
        musicSource.clip = getAudioClip(sound);
        musicSource.Play();
    }

    /// <summary>False exactly when the effects switch is stored as off and there is at least one effect clip.</summary>
    public bool canPlaySound(Sound sound)
    {
        foreach (var entry in Clips)
        {
            if (entry.audioType != SoundType.sound) continue;
            string stored = Prefs.GetString(nameof(SoundType.sound));
            if (stored == OFF)
            {
                PlatformLog.Info("sound" + "=> " + stored);
                return false;
            }
        }
        return true;
    }

    public bool canPlayMusic(Sound sound)
    {
        bool on = Prefs.GetString(nameof(SoundType.music), ON) == ON;
        PlatformLog.Info("canPlayMusic " + on);
        return on;
    }

    /// <summary>The clip of the first entry for <paramref name="sound"/>, of any kind; none (and an error line) when there is none.</summary>
    public AudioClip? getAudioClip(Sound sound)
    {
        foreach (var entry in Clips)
            if (entry.sound == sound) return entry.audioClip;
        PlatformLog.Error("Sound not Found" + sound);
        return null;
    }

    /// <summary>Switches the music off (stopping it) or on (starting it from the beginning).</summary>
    public AudioSource toggleMusic(bool isOff)
    {
        PlatformLog.Info("musicToggle =>" + Prefs.GetString(nameof(SoundType.music)));
        if (isOff)
        {
            Prefs.SetString(nameof(SoundType.music), OFF);
            musicSource.Stop();
        }
        else
        {
            Prefs.SetString(nameof(SoundType.music), ON);
            PlayMusic(Sound.Music);
        }
        PlatformLog.Info("musicToggle =>" + Prefs.GetString(nameof(SoundType.music)));
        return musicSource;
    }

    /// <summary>Switches the effects; effects already sounding play on.</summary>
    public AudioSource toggleSound(bool isOff)
    {
        Prefs.SetString(nameof(SoundType.sound), isOff ? OFF : ON);
        return audioSource;
    }
}
