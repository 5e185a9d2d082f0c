namespace Vantrel.Trix.Players;

/// <summary>
/// Turns what one seat may know (its view and the public memory of the deal) into the deal the Hard and
/// SuperHard levels think about: its own hand, the trick, the facts; the other hands are left empty.
/// </summary>
public static class SeatKnowledge
{
    public static PlayoutDeal Of(in SeatView view, DealMemory memory)
    {
        var deal = new PlayoutDeal
        {
            Contract = view.Contract,
            Turn = view.Turn,
            Memory = memory.Facts,
            LedSuit = -1,
            WinnerCard = CardMask.NoCard,
        };
        deal.Hands[view.Seat] = view.Hand.Bits;
        // The view's pile is the truth even if the memory started listening late.
        deal.Memory.Played = view.Pile.Bits;
        deal.Partnership = view.Variants.Partnership;
        Span<ulong> taken = stackalloc ulong[4];
        for (int s = 0; s < 4; s++)
        {
            deal.Doubled[s] = view.Doubled(s).Bits;
            taken[s] = view.Taken(s).Bits;
        }
        for (int s = 0; s < 4; s++)
        {
            deal.Left[s] = view.HandCount(s);
            int place = view.PlaceOf(s);
            if (place >= 0) deal.Finished++;
            deal.Points[s] = ScoreRules.Score(view.Contract, view.Taken(s), place) + DoubleRules.Score(s, deal.Doubled, taken);
            // A doubled card not yet played is known to lie in its doubler's hand.
            ulong shown = deal.Doubled[s] & ~view.Pile.Bits;
            for (int other = 0; other < 4; other++)
                if (other != s) deal.Memory.Excluded[other] |= shown;
        }
        // The memory already holds the open trick's cards; the trick itself decides who is winning it.
        var trick = view.Trick;
        deal.TrickCount = trick.Length;
        deal.TricksDone = (view.Pile.Count - trick.Length) / 4;
        for (int i = 0; i < trick.Length; i++)
        {
            int card = trick[i].Code;
            deal.TrickCards |= CardMask.Bit(card);
            if (i == 0) deal.LedSuit = CardMask.SuitOf(card);
            if (i == 0 || (CardMask.SuitOf(card) == deal.LedSuit && card > deal.WinnerCard))
            {
                deal.WinnerCard = card;
                deal.WinnerSeat = view.SeatInTrick(i);
            }
        }
        return deal;
    }
}
