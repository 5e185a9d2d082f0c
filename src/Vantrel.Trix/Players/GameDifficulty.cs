namespace Vantrel.Trix.Players;

/// <summary>How well a computer seat plays: Ease follows fixed rules, Hard remembers the deal, SuperHard searches.</summary>
public enum GameDifficulty { Ease = 0, Hard = 1, SuperHard = 2 }
