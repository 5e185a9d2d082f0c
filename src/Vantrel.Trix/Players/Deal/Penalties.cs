namespace Vantrel.Trix.Players;

/// <summary>What taking a card or a trick costs under one trick contract, as its unit says; a doubled card costs twice.</summary>
public readonly struct Penalties
{
    public readonly int TrickCost;
    public readonly bool King, Queens, Diamonds;

    /// <summary>Every card that costs points when taken.</summary>
    public readonly ulong Cards;

    /// <summary>The cards doubled this deal.</summary>
    public readonly ulong Doubled;

    public Penalties(Contract contract, ulong doubled = 0)
    {
        Doubled = doubled;
        var unit = ContractUnit.Of(contract);
        TrickCost = unit.TrickCost;
        King = unit.CostsKing;
        Queens = unit.CostsQueens;
        Diamonds = unit.CostsDiamonds;
        Cards = (King ? CardMask.KingOfHearts : 0) | (Queens ? CardMask.Queens : 0) | (Diamonds ? CardMask.Suit(CardMask.Diamond) : 0);
    }

    /// <summary>Points a card costs whoever takes it.</summary>
    public int Of(int card)
    {
        ulong bit = CardMask.Bit(card);
        if ((Cards & bit) == 0) return 0;
        int cost = 0;
        if (King && bit == CardMask.KingOfHearts) cost += ScoreRules.KingOfHearts;
        if (Queens && (CardMask.Queens & bit) != 0) cost += ScoreRules.Queen;
        if (Diamonds && CardMask.SuitOf(card) == CardMask.Diamond) cost += ScoreRules.Diamond;
        if ((Doubled & bit) != 0) cost += DoubleRules.Value(card);
        return cost;
    }

    /// <summary>Points the cards of a set cost together.</summary>
    public int Of(ulong cards)
    {
        cards &= Cards;
        int cost = 0;
        while (cards != 0)
        {
            cost += Of(CardMask.Lowest(cards));
            cards &= cards - 1;
        }
        return cost;
    }
}
