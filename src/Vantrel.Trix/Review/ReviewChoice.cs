using Vantrel.Trix.Players;

namespace Vantrel.Trix.Review;

/// <summary>One option of a decision: a card, a pass in Trix, a contract, or doubling a card or not.</summary>
/// <param name="Double">For a doubling decision, whether the card is doubled; null for any other.</param>
public readonly record struct ReviewChoice(int Card, Contract Contract, bool? Double = null)
{
    public static ReviewChoice OfCard(int card) => new(card, Contract.None);

    public static ReviewChoice OfContract(Contract contract) => new(CardMask.NoCard, contract);

    public static ReviewChoice OfDouble(int card, bool doubled) => new(card, Contract.None, doubled);

    public bool IsPass => Card == CardMask.NoCard && Contract == Contract.None;

    /// <summary>"H13", "pass", the contract's name, "double H13" or "no double H13".</summary>
    public string Name => Contract != Contract.None ? Contract.ToString()
        : IsPass ? "pass"
        : Double switch { true => "double ", false => "no double ", null => "" } + Trix.Card.FromCode(Card).Name;

    public override string ToString() => Name;
}
