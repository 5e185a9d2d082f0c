/*
 * Checks that the M and S keys switch music and effects and that the choice is kept on disk.
 * Launch stands for one start of the game, and two launches on the same folder show what the next
 * start sees.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public sealed class SoundKeysTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so runs share no settings. Dispose removes the folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    World Launch()
    {
        var world = new World(new ManualClock()) { Prefs = new Prefs(_folder) };
        new GameObject("keys").AddComponent<SoundKeys>();
        world.Run(0.1);
        return world;
    }

    static void Press(World world, Key key)
    {
        // A frame passes after both the press and the release, so a later Press counts as a new
        // one.
        world.Input.KeyDown(key);
        world.Run(1.0 / 60);
        world.Input.KeyUp(key);
        world.Run(1.0 / 60);
    }

    [Theory]
    [InlineData(Key.M, "music")]
    [InlineData(Key.S, "sound")]
    public void A_key_switches_its_sound_off_and_on_and_the_choice_outlives_the_run(Key key, string setting)
    {
        var world = Launch();
        Press(world, key);
        Assert.Equal(SoundManager.OFF, world.Prefs.GetString(setting));

        var next = Launch();
        Assert.Equal(SoundManager.OFF, next.Prefs.GetString(setting));
        Press(next, key);
        Assert.Equal(SoundManager.ON, next.Prefs.GetString(setting));
    }
}
