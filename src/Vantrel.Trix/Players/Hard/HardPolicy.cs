namespace Vantrel.Trix.Players;

/// <summary>
/// The Hard level's card choice: the easy rules' aims (duck under the trick, shed the penalty cards, lay towards
/// your own cards) with a memory of the deal: the cards still out, who is void where, which penalty cards are
/// still to fall. It reads only the hand of the seat to play and the public facts, so it serves both as the Hard
/// player and as the playout policy of the search.
/// </summary>
public static class HardPolicy
{
    /// <summary>The card the seat to play plays, or <see cref="CardMask.NoCard"/> to pass in Trix.</summary>
    public static int Choose(in PlayoutDeal deal)
    {
        ulong legal = deal.Legal();
        if (legal == 0) return CardMask.NoCard;
        if ((legal & (legal - 1)) == 0) return CardMask.Lowest(legal);
        return deal.IsTrix ? HardTrix.Choose(deal, legal) : HardTricks.Choose(deal, legal);
    }
}
