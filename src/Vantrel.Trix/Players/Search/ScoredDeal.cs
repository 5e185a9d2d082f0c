namespace Vantrel.Trix.Players;

/// <summary>
/// A deal in flight with what its plain points leave out: the doubled cards (a doubled card costs its taker
/// twice, and pays its doubler once when another seat takes it) and, in partnership, the partner's points.
/// Copied by value like the deal it holds.
/// </summary>
public struct ScoredDeal
{
    public PlayoutDeal Deal;

    /// <summary>Doubling points on top of <see cref="PlayoutDeal.Points"/>.</summary>
    public SeatPoints Bonus;

    /// <summary>The doubled cards, under the seat that doubled them.</summary>
    public SeatMasks Doubled;

    public bool Partnership;

    ulong _doubledCards;

    public ScoredDeal(in PlayoutDeal deal, SeatMasks doubled, bool partnership)
    {
        Deal = deal;
        Doubled = doubled;
        Partnership = partnership;
        for (int s = 0; s < 4; s++) _doubledCards |= doubled[s];
    }

    /// <summary>The seat to play plays the card, or passes for <see cref="CardMask.NoCard"/>.</summary>
    public void Move(int card)
    {
        if (card == CardMask.NoCard)
        {
            Deal.Pass();
            return;
        }
        bool closes = !Deal.IsTrix && Deal.TrickCount == 3;
        ulong trick = Deal.TrickCards | CardMask.Bit(card);
        Deal.Play(card);
        // The trick's taker leads the next one, so the turn names it.
        if (closes && (trick & _doubledCards) != 0) Take(trick & _doubledCards, Deal.Turn);
    }

    /// <summary>Plays the deal to its end with the Hard choice at every seat.</summary>
    public void Finish()
    {
        if ((_doubledCards & ~Deal.Memory.Played) == 0)
        {
            Playout.Finish(ref Deal);
            return;
        }
        for (int turn = 0; !Deal.Over && turn < Playout.MaxTurns; turn++) Move(HardPolicy.Choose(Deal));
    }

    /// <summary>What the deal is worth to the seat: its own points, with its partner's in partnership.</summary>
    public readonly int ValueFor(int seat)
    {
        int value = Deal.Points[seat] + Bonus[seat];
        if (!Partnership) return value;
        int partner = (seat + 2) & 3;
        return value + Deal.Points[partner] + Bonus[partner];
    }

    void Take(ulong cards, int taker)
    {
        for (; cards != 0; cards &= cards - 1)
        {
            int card = CardMask.Lowest(cards);
            int value = CardMask.Bit(card) == CardMask.KingOfHearts ? ScoreRules.KingOfHearts : ScoreRules.Queen;
            Bonus[taker] -= value;
            for (int s = 0; s < 4; s++)
                if (s != taker && (Doubled[s] & CardMask.Bit(card)) != 0) Bonus[s] += value;
        }
    }
}
