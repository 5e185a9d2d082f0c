using Vantrel.Trix.Players;

namespace Vantrel.Trix.Review;

/// <summary>One option of a decision: a card, a pass in Trix, or a contract.</summary>
public readonly record struct ReviewChoice(int Card, Contract Contract)
{
    public static ReviewChoice OfCard(int card) => new(card, Contract.None);

    public static ReviewChoice OfContract(Contract contract) => new(CardMask.NoCard, contract);

    public bool IsPass => Card == CardMask.NoCard && Contract == Contract.None;

    /// <summary>"H13", "pass" or the contract's name.</summary>
    public string Name => Contract != Contract.None ? Contract.ToString() : IsPass ? "pass" : Trix.Card.FromCode(Card).Name;

    public override string ToString() => Name;
}
