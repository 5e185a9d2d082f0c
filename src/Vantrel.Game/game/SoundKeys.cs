using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>Keyboard switches at the table: M for the music, S for the sound effects; both are remembered.</summary>
public sealed class SoundKeys : Component
{
    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.M)) Toggle(SoundManager.SoundType.music);
        if (input.GetKeyDown(Key.S)) Toggle(SoundManager.SoundType.sound);
    }

    void Toggle(SoundManager.SoundType kind)
    {
        var sounds = SoundManager.Instance;
        if (sounds is null) return;
        bool isOn = World.Prefs.GetString(kind.ToString(), SoundManager.ON) == SoundManager.ON;
        if (kind == SoundManager.SoundType.music) sounds.toggleMusic(isOn);
        else sounds.toggleSound(isOn);
    }
}
