/*
 * Checks how SoundManager plays music and effects and keeps their on and off switches in the
 * preferences. Launch builds a new world on the test's own folder, so calling it twice imitates
 * closing and reopening the game. SilentAudio stands in for the sound device and lists the names
 * of the clips started, which most tests compare. The log is captured from construction until
 * Dispose, which also removes the folder.
 */
using Vantrel.Engine;
using static Vantrel.Game.Assets.SoundManager;

namespace Vantrel.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-sound-" + Guid.NewGuid().ToString("N"));
    readonly LogCapture _log = PlatformLog.Capture();

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The samples are all zero. Only the name matters, as it is what SilentAudio lists.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[64]);

    /// <summary>A fresh launch: a new world on the same settings folder, with one clip of each kind but BoxComplete.</summary>
    (World world, SilentAudio audio, SoundManager sound) Launch(bool withEffects = true)
    {
        // The world comes first because both Instance reads below answer for the current world.
        // The audio and the clips are in place before SoundManager is first read.
        var world = new World(new ManualClock()) { Prefs = new Prefs(_folder) };
        var audio = new SilentAudio();
        world.Audio = audio;
        var assets = GameAssets.Instance!;
        assets.SoundAudioClips.Add(new GameAssets.SoundAudioClip(Sound.Music, Clip("Music"), SoundType.music));
        // Only these three effects get clips. BoxPlain, BoxComplete and CardDeal have none, which
        // the missing-clip test relies on.
        if (withEffects)
            foreach (var s in new[] { Sound.Click, Sound.CardDown, Sound.Cheers })
                assets.SoundAudioClips.Add(new GameAssets.SoundAudioClip(s, Clip(s.ToString()), SoundType.sound));
        return (world, audio, SoundManager.Instance!);
    }

    [Fact]
    public void A_fresh_install_plays_music_and_effects_through_players_at_half_volume()
    {
        var (_, audio, sound) = Launch();
        sound.PlayMusic(Sound.Music);
        sound.PlaySound(Sound.Click);
        sound.PlaySound(Sound.Click);

        // The second click is a play of its own and is not merged with the first.
        Assert.Equal(new[] { "Music", "Click", "Click" }, audio.Played);
        Assert.True(sound.musicSource.isPlaying);
        Assert.Equal((0.5f, true), (sound.musicSource.volume, sound.musicSource.loop));
        Assert.Equal((0.5f, false), (sound.audioSource.volume, sound.audioSource.loop));
    }

    [Fact]
    public void Music_switched_off_stops_at_once_and_stays_off_at_the_next_launch()
    {
        var (world, audio, sound) = Launch();
        sound.PlayMusic(Sound.Music);

        // The argument true means off, and the call returns the source it acted on.
        Assert.Same(sound.musicSource, sound.toggleMusic(true));

        Assert.Equal("OFF", world.Prefs.GetString("music"));
        Assert.False(sound.musicSource.isPlaying);
        Assert.Contains("musicToggle =>OFF", _log.Messages);

        var (_, audio2, sound2) = Launch();
        sound2.PlayMusic(Sound.Music);
        // PlayMusic reads the saved choice, so after a new launch it starts nothing even when
        // asked directly.
        Assert.Empty(audio2.Played);
        Assert.Single(audio.Played);
    }

    [Fact]
    public void Music_switched_on_again_starts_from_the_beginning()
    {
        var (world, audio, sound) = Launch();
        sound.toggleMusic(true);
        // Switching on starts the music by itself: PlayMusic is never called here, yet one play is
        // listed.
        sound.toggleMusic(false);

        Assert.Equal("ON", world.Prefs.GetString("music"));
        Assert.Equal(new[] { "Music" }, audio.Played);
        Assert.True(sound.musicSource.isPlaying);
    }

    [Fact]
    public void Effects_switched_off_are_silent_across_launches_while_music_plays_on()
    {
        var (_, _, sound) = Launch();
        Assert.Same(sound.audioSource, sound.toggleSound(true));

        var (world, audio, sound2) = Launch();
        Assert.Equal("OFF", world.Prefs.GetString("sound"));
        sound2.PlaySound(Sound.Click);
        sound2.PlaySound(Sound.Cheers);
        sound2.PlayMusic(Sound.Music);
        // The effects switch holds back the two effects but not the music, which has its own
        // setting.
        Assert.Equal(new[] { "Music" }, audio.Played);

        sound2.toggleSound(false);
        sound2.PlaySound(Sound.Click);
        Assert.Equal(new[] { "Music", "Click" }, audio.Played);
    }

    [Fact]
    public void The_effects_switch_only_counts_when_there_is_an_effect_clip()
    {
        var (world, _, sound) = Launch(withEffects: false);
        world.Prefs.SetString("sound", "OFF");
        // With only the music clip in the settings, the saved OFF is not applied and the answer is
        // true.
        Assert.True(sound.canPlaySound(Sound.Click));
    }

    [Fact]
    public void A_sound_without_a_clip_logs_its_name_and_plays_nothing()
    {
        var (_, audio, sound) = Launch();
        sound.PlaySound(Sound.BoxComplete);

        Assert.Empty(audio.Played);
        Assert.Null(sound.getAudioClip(Sound.BoxPlain));
        // The sound's name follows the message with no space between, and the line is written at
        // Error level, not thrown.
        Assert.Contains("Sound not FoundBoxComplete", _log.MessagesAt(LogLevel.Error));
    }
}
