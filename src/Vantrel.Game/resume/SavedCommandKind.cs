namespace Vantrel.Game.Resume;

/// <summary>The model's commands, as a saved game names them.</summary>
public enum SavedCommandKind
{
    ChooseMode,
    ChooseContract,
    Play,
    Pass,
    NextDeal,
    Double,
    NoDouble,
}
