namespace Vantrel.Trix.Review;

/// <summary>What a judged decision chose: a card, a pass in Trix, or the owner's contract.</summary>
public enum DecisionKind { Card, Pass, Contract }
