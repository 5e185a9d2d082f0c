namespace Vantrel.Game.Common;

/// <summary>The computer players' level; only Ease has play.</summary>
public enum GameDifficulty
{
    Ease = 0,
    Hard = 1,
    SuperHard = 2,
}
