namespace Vantrel.Trix;

/// <summary>Kingdoms: each owner plays all five contracts (20 deals). Complex: each owner plays Trix and Complex (8 deals).</summary>
public enum GameMode : byte { None = 0, Kingdoms = 1, Complex = 2 }
