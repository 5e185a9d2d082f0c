using Vantrel.Engine;
using static Vantrel.Game.Assets.SoundManager;

namespace Vantrel.Game.Assets;

/// <summary>
/// The game's sounds, made by code: each clip is synthesised on first request and kept.
/// The same clip comes back every time and every run (the noise is seeded).
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank());

    readonly Dictionary<Sound, AudioClip> _made = new();
    readonly object _gate = new();

    /// <summary>One bank for the whole program (the clips never change).</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Every game sound, in <see cref="Sound"/> order.</summary>
    public static IReadOnlyList<Sound> All { get; } = Enum.GetValues<Sound>();

    public static SoundType KindOf(Sound sound) => sound == Sound.Music ? SoundType.music : SoundType.sound;

    public AudioClip Get(Sound sound)
    {
        lock (_gate)
        {
            if (_made.TryGetValue(sound, out var clip)) return clip;
            clip = new AudioClip(sound.ToString(), Make(sound), SampleRate);
            _made[sound] = clip;
            return clip;
        }
    }

    /// <summary>The entries for the settings' sound list, one per game sound.</summary>
    public List<GameAssets.SoundAudioClip> AudioClips()
        => All.Select(s => new GameAssets.SoundAudioClip(s, Get(s), KindOf(s))).ToList();

    /// <summary>The same entries with empty clips, for a world that plays no sound.</summary>
    public static List<GameAssets.SoundAudioClip> Silent()
        => All.Select(s => new GameAssets.SoundAudioClip(s, new AudioClip(s.ToString(), [], SampleRate), KindOf(s))).ToList();

    /// <summary>Makes every clip on a worker thread, so the first play does not wait.</summary>
    public Task Prepare() => Task.Run(() =>
    {
        foreach (var s in All) Get(s);
    });

    static float[] Make(Sound sound) => sound switch
    {
        Sound.Click => EffectRecipes.Click(SampleRate),
        Sound.Music => MusicRecipe.Make(SampleRate),
        Sound.CardDown => EffectRecipes.CardDown(SampleRate),
        Sound.CardDeal => EffectRecipes.CardDeal(SampleRate),
        Sound.BoxPlain => EffectRecipes.BoxPlain(SampleRate),
        Sound.BoxComplete => EffectRecipes.BoxComplete(SampleRate),
        Sound.Cheers => CheerRecipe.Make(SampleRate),
        _ => Array.Empty<float>(),
    };
}
