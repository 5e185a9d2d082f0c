namespace Vantrel.Trix.Review;

/// <summary>What a judged decision chose: a card, a pass in Trix, the owner's contract, or whether to double a card.</summary>
public enum DecisionKind { Card, Pass, Contract, Double }
