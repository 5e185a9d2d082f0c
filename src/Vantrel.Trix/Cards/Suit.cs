namespace Vantrel.Trix;

/// <summary>The four suits, in the order the deck is built: Clover, Diamond, Heart, Spade.</summary>
public enum Suit : byte { Clover = 0, Diamond = 1, Heart = 2, Spade = 3 }
