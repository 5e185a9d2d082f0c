using Vantrel.Engine;

namespace Vantrel.Game.Assets;

/// <summary>
/// The player's choices and the game's tuning, carried from the menu into the game. Its content comes
/// from the "GameAssets" template; nothing here is stored on the device.
/// </summary>
public partial class GameAssets : Singleton<GameAssets>
{
    /// <summary>A game sound with its kind.</summary>
    public sealed record SoundAudioClip(SoundManager.Sound sound, AudioClip? audioClip, SoundManager.SoundType audioType);

    /// <summary>Every sound the game can play.</summary>
    public List<SoundAudioClip> SoundAudioClips = new();

    /// <summary>The selectable characters, in carousel order.</summary>
    public List<Player> AllPlayers = new();

    /// <summary>The table background chosen in the menu, or none for the default.</summary>
    public Sprite? background;

    /// <summary>The place (0 to 3) whose cloth <see cref="background"/> is; kept with a game in progress.</summary>
    public int place;

    /// <summary>A kept game the menu chose to continue; the table takes it once, as it opens.</summary>
    public SavedGame? resumeGame;

    /// <summary>Index into <see cref="AllPlayers"/> of the human's character.</summary>
    public int selectedPlayer;

    public GameDifficulty difficulty = GameDifficulty.Ease;

    /// <summary>Pace multiplier of the table's pauses and animations (1 = normal).</summary>
    public float speedFactor = 1f;
}
