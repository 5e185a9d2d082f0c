namespace Vantrel.Game.Resume;

/// <summary>Why the kept game could not be written, as the player is told it.</summary>
public enum SaveFailure
{
    DiskFull,
    NoPermission,
    WriteFailed,
}
