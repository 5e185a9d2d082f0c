namespace Vantrel.Trix;

/// <summary>The contracts, numbered as the contract cycle numbers them; None is no contract in force.</summary>
public enum Contract : byte { Ltoosh = 0, KingOfHearts = 1, Queens = 2, Diamonds = 3, Trix = 4, Complex = 5, None = 6 }
