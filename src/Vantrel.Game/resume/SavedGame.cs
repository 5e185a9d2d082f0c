namespace Vantrel.Game.Resume;

/// <summary>
/// A game in progress as written to disk: its seed and the table's choices, and the commands accepted so far.
/// A fresh model with the same seed, fed the same commands, reaches the same state.
/// </summary>
public sealed class SavedGame
{
    /// <summary>The layout of this file; any other version is set aside, never guessed at.</summary>
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public int Seed { get; set; }
    public int Mode { get; set; }
    public int Level { get; set; }
    public int Place { get; set; }
    public List<string> Characters { get; set; } = new();

    /// <summary>The game's variants; absent from a game kept before they existed, which plays without them.</summary>
    public bool Partnership { get; set; }

    public bool Doubling { get; set; }

    public Trix.GameVariants Variants() => new(Partnership, Doubling);

    public List<SavedCommand> Commands { get; set; } = new();

    /// <summary>Cards or passes the player took back; absent in older files, read as none.</summary>
    public int Undos { get; set; }
}
